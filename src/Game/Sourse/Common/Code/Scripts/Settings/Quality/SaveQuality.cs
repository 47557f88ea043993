using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld.Portal;

namespace Tarnveld;

/// <summary>Stores every quality change in the portal's save record and has the portal save it.</summary>
public sealed class SaveQuality : Component
{
    private readonly Action _save;

    public SaveQuality()
    {
        _save = Save;
    }

    /// <summary>Raised after the portal save call has returned.</summary>
    public event Action? OnSave;

    public void Save()
    {
        PortalSaves.Of(World).UserGraphics = World.Quality.Level;
        PortalSdk.For(World).SaveProgress();
        OnSave?.Invoke();
    }

    protected override void OnEnable() => PortalQualityDropdown.QualityChanged += _save;

    protected override void OnDisable() => PortalQualityDropdown.QualityChanged -= _save;
}
