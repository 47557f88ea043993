using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld.Portal;

namespace Tarnveld;

/// <summary>When the portal's saved data is ready: the device's default quality on the first run, the stored one later.</summary>
public sealed class DefaultQuality : Component
{
    private readonly Action _updateQuality;
    private int _defaultDesktopLevel;
    private int _defaultOtherLevel;
    private PortalQualityDropdown? _graphicSettings;
    private int _level;

    public DefaultQuality()
    {
        _updateQuality = UpdateQuality;
    }

    /// <summary>Set in the scene.</summary>
    public int DefaultDesktopLevel
    {
        get => _defaultDesktopLevel;
        set => _defaultDesktopLevel = value;
    }

    /// <summary>Set in the scene.</summary>
    public int DefaultOtherLevel
    {
        get => _defaultOtherLevel;
        set => _defaultOtherLevel = value;
    }

    /// <summary>Set in the scene: the portal's quality dropdown.</summary>
    public PortalQualityDropdown? GraphicSettings
    {
        get => _graphicSettings;
        set => _graphicSettings = value;
    }

    /// <summary>The level it applied last.</summary>
    public int Level => _level;

    public void UpdateQuality()
    {
        var saves = PortalSaves.Of(World);
        var deviceDefault = PortalSdk.For(World).Environment.IsDesktop ? _defaultDesktopLevel : _defaultOtherLevel;
        var level = saves.isFirstSession ? deviceDefault : saves.UserGraphics;
        var levels = World.Quality.Names.Count;
        if ((uint)level >= (uint)levels)
        {
            // Thrown here it would skip every saved-data handler after this one.
            Log.Warning($"DefaultQuality : UpdateQuality : stored quality level {level} is not one of the {levels} levels; using the device default {deviceDefault}.");
            level = deviceDefault;
        }
        _level = level;
        SceneValue.Require(_graphicSettings, this, nameof(GraphicSettings)).SetQuality(level);
    }

    protected override void OnEnable() => PortalSdk.For(World).SavedDataReady += _updateQuality;

    protected override void OnDisable() => PortalSdk.For(World).SavedDataReady -= _updateQuality;
}
