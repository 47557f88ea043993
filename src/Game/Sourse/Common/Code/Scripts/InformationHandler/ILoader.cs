namespace Tarnveld;

/// <summary>Gives a play mode's start level: a checkpoint list position, -1 for none.</summary>
public interface ILoader
{
    int GetSavableLevel();
}
