namespace Tarnveld;

/// <summary>Stores a play mode's start level.</summary>
public interface ISaver
{
    void Save(ISavableLevel savableLevel);
}
