using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Sources.Common.Installers.SceneInstaller;

namespace Cindervale.Content.Courses;

/// <summary>
/// The tower course: a square spiral climbing around the Scorchspire's central column, two checkpoints a
/// turn, every side a different climb (stairs, gap jumps, a beam with an ember hurdle; on one turn a wall lift and a
/// turntable instead), the gold finish on top.
/// Every side runs the same 14 m between its corner landings, so the spiral stacks straight up.
/// </summary>
public static class TowerCourse
{
    public const string SceneName = "Scorchspire_brix";

    /// <summary>Length of one side of the spiral between the halves of its corner landings.</summary>
    public const float SideLength = 14f;

    public const float CornerSize = 5f;

    public const int Turns = 5;

    /// <summary>How far the glass tube under a checkpoint reaches down (m).</summary>
    public const float TubeDepth = 2.4f;

    /// <summary>How far a tube's fall volume reaches down (m): to the walking space of the turn below.</summary>
    public const float TubeFallDepth = 6f;

    /// <summary>All deaths on the tower from which the character wears the skull.</summary>
    public const int SkullDeaths = 20;

    /// <summary>The turn whose first climb is a wall lift instead of stairs.</summary>
    public const int LiftTurn = 1;

    /// <summary>The turn whose beam side is a turntable instead.</summary>
    public const int TurntableTurn = 2;

    public static SceneDefinition Create() => CourseScene.Create<ScorchspireInstaller>(SceneName, Lay, SkullDeaths, withFallWindow: true);

    public static void Lay(CourseBuilder c)
    {
        c.Walk(4f);
        for (var turn = 0; turn < Turns; turn++)
        {
            c.Turn(90f, CornerSize);
            // The lift climbs what the stairs climb, in the same 6 m.
            (turn == LiftTurn ? c.Walk(1f).WallLift(2.8f, top: 2f) : c.Stairs(8, 0.35f, 0.75f)).Walk(2f).Checkpoint().Walk(1f);
            c.Turn(90f, CornerSize);
            c.Jump(2.5f).Walk(4f).Jump(2.5f, 0.6f).Walk(5f);
            c.Turn(90f, CornerSize);
            if (turn == TurntableTurn)
            {
                c.Walk(2.5f).Turntable(9f).Walk(2.5f);
            }
            else
            {
                c.Beam(6f, 1.2f - (turn * 0.08f)).Hurdle(4f, 3f).Walk(4f);
            }
            c.Turn(90f, CornerSize);
            c.Stairs(8, 0.35f, 0.75f).Walk(2f).Checkpoint().Walk(1f);
        }
        c.Turn(90f, CornerSize).Walk(3f).Finish();
        Spire(c);
    }

    // The spire the route winds around, and under every checkpoint the glass tube it looks down into.
    private static void Spire(CourseBuilder c)
    {
        var (min, max) = c.Bounds;
        var centre = (min + max) / 2f;
        var height = max.Y - min.Y + 8f;
        var radius = (SideLength / 2f) - 1f;
        c.Wall("Spire", new Vector3(centre.X, min.Y + (height / 2f) - 4f, centre.Z), new Vector3(radius, height, radius), Palette.GroundDark);
        for (var seam = 0; seam < Turns * 2; seam++)
        {
            var y = min.Y + 2f + (seam * 3.1f);
            c.Decorate("Ember seam", PrimitiveMesh.Cube, new Vector3(centre.X, y, centre.Z), new Vector3(radius + 0.1f, 0.25f, radius + 0.1f), Palette.Ember, Palette.EmberGlow);
        }
        for (var i = 1; i < c.Checkpoints.Count; i++)
        {
            var pad = c.Checkpoints[i].Transform.Position;
            // Shallow, so it stays clear of the turn below it (the start sits under the second one), and hidden while the camera passes through.
            var tube = c.Decorate($"Tube {i + 1}", PrimitiveMesh.Cylinder, pad - new Vector3(0f, TubeDepth / 2f, 0f), new Vector3(3.6f, TubeDepth / 2f, 3.6f), Palette.Checkpoint, Palette.CheckpointGlow, opacity: 0.22f);
            tube.GameObject.AddComponent<GlassNearCamera>();
            TowerTubes.Link(tube.GameObject, c.Checkpoints[i], TubeFallDepth);
        }
    }
}
