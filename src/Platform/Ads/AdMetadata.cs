namespace Cindervale.Platform.Ads;

/// <summary>Describes an ad that was shown: which ad unit and which network served it.</summary>
public sealed record AdMetadata(string AdUnitId, string NetworkName);
