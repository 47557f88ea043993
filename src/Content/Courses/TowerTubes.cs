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
    /// as wide as it, hanging <paramref name="fallDepth"/> metres from its top, and the link to <paramref name="checkpoint"/>.
    /// The drawn glass may be shallower than the fall volume, so it keeps clear of the view.
    /// </summary>
    public static TubeCollider Link(GameObject tube, Checkpoint checkpoint, float fallDepth)
    {
        var halfHeight = tube.Transform.LocalScale.Y;
        var drawnDepth = 2f * halfHeight;
        Blocks.Trigger(tube, new System.Numerics.Vector3(1f, fallDepth / halfHeight, 1f), new System.Numerics.Vector3(0f, -(fallDepth - drawnDepth) / 2f / halfHeight, 0f));
        var collider = tube.AddComponent<TubeCollider>();
        collider.Checkpoint = checkpoint;
        return collider;
    }
}
