/*
 * Returns the store's level as it stands at each call, -1 until one is set.
 */
namespace Tarnveld;

public sealed class LoaderYandexLevel : ILoader
{
    private readonly CurrentYandexLevel _store;

    public LoaderYandexLevel(CurrentYandexLevel store)
    {
        _store = store;
    }

    public int GetSavableLevel() => _store.Level;
}
