/*
 * Keeps the three numbers as given and clamps only when the index is asked for.
 */
namespace Tarnveld;

/// <summary>A list position clamped to a range.</summary>
public sealed class SavableLevelLimitation : ISavableLevel
{
    private readonly int _levelIndex;
    private readonly int _minimumPossibleIndex;
    private readonly int _maximumPossibleIndex;

    public SavableLevelLimitation(int levelIndex, int minimumPossibleIndex, int maximumPossibleIndex)
    {
        _levelIndex = levelIndex;
        _minimumPossibleIndex = minimumPossibleIndex;
        _maximumPossibleIndex = maximumPossibleIndex;
    }

    public int GiveSavedIndex()
    {
        // Both bounds are inclusive: for the range 0 to 5, -1 gives 0, 5 stays 5 and 7 gives 5.
        if (_levelIndex < _minimumPossibleIndex)
        {
            return _minimumPossibleIndex;
        }
        return _levelIndex > _maximumPossibleIndex ? _maximumPossibleIndex : _levelIndex;
    }
}
