using Sources.Data.Save;

namespace Sources.Core.Save.Data;

/// <summary>Stores one record type as a whole.</summary>
public interface ISaverData<T>
    where T : SaveData
{
    /// <summary>Replaces the stored record with <paramref name="data"/>.</summary>
    void Save(T data);

    /// <summary>False, with a null record, when nothing usable is stored; callers then use their defaults.</summary>
    bool TryLoad(out T? result);
}
