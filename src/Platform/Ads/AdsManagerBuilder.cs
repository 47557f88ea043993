using Cindervale.Engine.Core;

namespace Cindervale.Platform.Ads;

/// <summary>Builds the ad manager; its settings (ad units, delays) are the stand-in's own.</summary>
public sealed class AdsManagerBuilder
{
    private Action<AdsInitialization>? _initialized;

    /// <summary>Called once, on the main thread, when the manager has initialised.</summary>
    public AdsManagerBuilder WithInitializationListener(Action<AdsInitialization> listener)
    {
        _initialized = listener ?? throw new ArgumentNullException(nameof(listener));
        return this;
    }

    /// <summary>A manager for the world running on this thread. Every ad kind starts switched off.</summary>
    public AdsManager Build() => new(World.Current, _initialized);
}
