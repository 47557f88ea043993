namespace Cindervale.Platform.Ads;

/// <summary>What the manager reports once it is ready: an error text (empty when there was none) and the player's country code.</summary>
public readonly record struct AdsInitialization(string Error, string Country);
