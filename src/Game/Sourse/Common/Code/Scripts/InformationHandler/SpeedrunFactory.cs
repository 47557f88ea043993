/*
 * Hands one store instance to both the saver and the loader, so that they work on the same level.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The speedrun mode's store with its saver and loader.</summary>
public sealed class SpeedrunFactory : ISaveFactory<SaverSpeedrunLevel, LoaderSpeedrunLevel>
{
    private readonly SpeedrunLoadedLevel _speedrunLoadedLevel = new();

    public SpeedrunFactory()
    {
        Saver = new SaverSpeedrunLevel(_speedrunLoadedLevel);
        Loader = new LoaderSpeedrunLevel(_speedrunLoadedLevel);
    }

    public SaverSpeedrunLevel Saver { get; }

    public LoaderSpeedrunLevel Loader { get; }

    public void Reset()
    {
        // Puts back -1, the level a new store starts with; the saver logs it too.
        Saver.Save(new SelectedSavableLevel(-1));
        World.Current.Log.Info("Sfga");
    }
}
