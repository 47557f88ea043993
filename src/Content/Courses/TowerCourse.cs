using Cindervale.Engine.Scenes;
using Sources.Common.Installers.SceneInstaller;

namespace Cindervale.Content.Courses;

/// <summary>
/// The tower course: a square spiral climbing around the Scorchspire's central column, two checkpoints a
/// turn, every side a different climb (stairs, gap jumps, a beam with an ember hurdle), the gold finish on top.
/// Every side runs the same 14 m between its corner landings, so the spiral stacks straight up.
/// </summary>
public static class TowerCourse
{
    public const string SceneName = "Scorchspire_brix";

    /// <summary>Length of one side of the spiral between the halves of its corner landings.</summary>
    public const float SideLength = 14f;

    public const float CornerSize = 5f;

    public const int Turns = 5;

    public static SceneDefinition Create() => CourseScene.Create<ScorchspireInstaller>(SceneName, Lay, withFallWindow: true);

    public static void Lay(CourseBuilder c)
    {
        c.Walk(4f);
        for (var turn = 0; turn < Turns; turn++)
        {
            c.Turn(90f, CornerSize);
            c.Stairs(8, 0.35f, 0.75f).Walk(2f).Checkpoint().Walk(1f);
            c.Turn(90f, CornerSize);
            c.Jump(2.5f).Walk(4f).Jump(2.5f, 0.6f).Walk(5f);
            c.Turn(90f, CornerSize);
            c.Beam(6f, 1.2f - (turn * 0.08f)).Hurdle(4f, 3f).Walk(4f);
            c.Turn(90f, CornerSize);
            c.Stairs(8, 0.35f, 0.75f).Walk(2f).Checkpoint().Walk(1f);
        }
        c.Turn(90f, CornerSize).Walk(3f).Finish();
    }
}
