/*
 * Overwrites the store's level with whatever index the given source yields, without comparing the
 * two.
 */
namespace Tarnveld;

public sealed class SaverYandexLevel : ISaver
{
    private readonly CurrentYandexLevel _store;

    public SaverYandexLevel(CurrentYandexLevel store)
    {
        _store = store;
    }

    public void Save(ISavableLevel savableLevel) => _store.Level = savableLevel.GiveSavedIndex();
}
