/*
 * Reads the store on each call, so a level changed there later shows through.
 */
namespace Tarnveld;

public sealed class LoaderSpeedrunLevel : ILoader
{
    private readonly SpeedrunLoadedLevel _store;

    public LoaderSpeedrunLevel(SpeedrunLoadedLevel store)
    {
        _store = store;
    }

    public int GetSavableLevel() => _store.Level;
}
