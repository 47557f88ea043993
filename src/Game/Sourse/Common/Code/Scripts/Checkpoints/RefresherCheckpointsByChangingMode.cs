/*
 * Relays the chooser's mode event to the refresher, so the passed state of the zones is worked out
 * again from the start level that the chooser's loader then gives.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Re-arms the checkpoint zones on every play-mode switch.</summary>
public class RefresherCheckpointsByChangingMode : Component
{
    private RefresherPassedCheckpoints? _refresherPassedCheckpoints;
    private ChooserFactory? _chooserFactory;

    /// <summary>Set in the scene.</summary>
    public RefresherPassedCheckpoints? RefresherPassedCheckpoints
    {
        get => _refresherPassedCheckpoints;
        set => _refresherPassedCheckpoints = value;
    }

    /// <summary>Set in the scene.</summary>
    public ChooserFactory? ChooserFactory
    {
        get => _chooserFactory;
        set => _chooserFactory = value;
    }

    protected override void OnEnable()
    {
        if (ChooserFactory is not null)
        {
            ChooserFactory.OnChooseMode += Refresh;
        }
    }

    /// <summary>
    /// Mirrors OnEnable, since a handler left behind would still run while disabled and would be
    /// doubled by the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        if (ChooserFactory is not null)
        {
            ChooserFactory.OnChooseMode -= Refresh;
        }
    }

    /// <summary>
    /// Skips the hub check that the refresher makes in its own Start.
    /// </summary>
    private void Refresh() => RefresherPassedCheckpoints?.RefreshPassedCheckPoints();
}
