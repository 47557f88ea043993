/*
 * Answers with the index given at construction, unchecked, so the factories can pass -1 through a
 * saver.
 */
namespace Tarnveld;

/// <summary>A fixed list position.</summary>
public sealed class SelectedSavableLevel : ISavableLevel
{
    private readonly int _levelIndex;

    public SelectedSavableLevel(int levelIndex)
    {
        _levelIndex = levelIndex;
    }

    public int GiveSavedIndex() => _levelIndex;
}
