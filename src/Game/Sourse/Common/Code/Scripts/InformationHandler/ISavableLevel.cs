namespace Tarnveld;

/// <summary>A checkpoint list position offered for storing.</summary>
public interface ISavableLevel
{
    int GiveSavedIndex();
}
