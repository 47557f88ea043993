/*
 * Copies the index the given level yields into the speedrun store, which the factory also hands to
 * the loader, then logs the stored value.
 */
using System.Globalization;
using Cindervale.Engine.Core;

namespace Tarnveld;

public sealed class SaverSpeedrunLevel : ISaver
{
    private readonly SpeedrunLoadedLevel _store;

    public SaverSpeedrunLevel(SpeedrunLoadedLevel store)
    {
        _store = store;
    }

    public void Save(ISavableLevel savableLevel)
    {
        _store.Level = savableLevel.GiveSavedIndex();
        World.Current.Log.Info(_store.Level.ToString(CultureInfo.InvariantCulture) + " NEW LEVEL BY SPEEDRUN!");
    }
}
