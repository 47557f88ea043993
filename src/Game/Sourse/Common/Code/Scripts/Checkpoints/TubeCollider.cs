using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Marks a tube's trigger as belonging to a checkpoint.</summary>
public sealed class TubeCollider : Component
{
    private Checkpoint? _checkpoint;

    /// <summary>Set in the scene: the checkpoint the tube belongs to.</summary>
    public Checkpoint? Checkpoint
    {
        get => _checkpoint;
        set => _checkpoint = value;
    }

    /// <summary>The tube named by its checkpoint's number, as numbered at scene start.</summary>
    public TubeModel Model => new(SceneValue.Require(_checkpoint, this, nameof(Checkpoint)).Index);
}
