/*
 * Builds one store and gives the same instance to the saver and the loader, so that they share one
 * level.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The normal mode's store with its saver and loader.</summary>
public sealed class YandexFactory : ISaveFactory<SaverYandexLevel, LoaderYandexLevel>
{
    private readonly CurrentYandexLevel _speedrunLoadedLevel = new();

    public YandexFactory()
    {
        Saver = new SaverYandexLevel(_speedrunLoadedLevel);
        Loader = new LoaderYandexLevel(_speedrunLoadedLevel);
    }

    public SaverYandexLevel Saver { get; }

    public LoaderYandexLevel Loader { get; }

    public void Reset()
    {
        World.Current.Log.Info("reset");
        // The saver does not compare levels, so -1 is assigned even when the stored one is higher.
        Saver.Save(new SelectedSavableLevel(-1));
    }
}
