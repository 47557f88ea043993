namespace Tarnveld;

/// <summary>A fall tube of the tower, named by the number of the checkpoint it belongs to.</summary>
public readonly struct TubeModel
{
    public TubeModel(int index) => Index = index;

    /// <summary>The owning checkpoint's number; -1 names no tube.</summary>
    public int Index { get; }
}
