using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>Makes a drawn glass tube of the tower a fall tube of its checkpoint.</summary>
public static class TowerTubes
{
    /// <summary>
    /// Gives <paramref name="tube"/> (a scaled cylinder of the primitive mesh: radius 0.5, height 2) a trigger
    /// filling it and the link to <paramref name="checkpoint"/>.
    /// </summary>
    public static TubeCollider Link(GameObject tube, Checkpoint checkpoint)
    {
        Blocks.Trigger(tube, new System.Numerics.Vector3(1f, 2f, 1f));
        var collider = tube.AddComponent<TubeCollider>();
        collider.Checkpoint = checkpoint;
        return collider;
    }
}
