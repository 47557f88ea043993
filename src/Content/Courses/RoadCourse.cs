using Cindervale.Engine.Scenes;
using Sources.Common.Installers.SceneInstaller;

namespace Cindervale.Content.Courses;

/// <summary>
/// The road course: a long run over the lava sea whose pieces get gently harder — short jumps, stairs,
/// narrow beams, ladders, ember hurdles and edges, stepping stones rising and spreading, two stretches walked
/// upside down along a ceiling, and the moving pieces: a gate, a ferry, a turntable and a wall lift, with a quiet
/// stretch and a lantern walk on the way — with a checkpoint after each stretch and the gold finish at the end.
/// </summary>
public static class RoadCourse
{
    public const string SceneName = "Level_01_brix";

    /// <summary>All deaths on the road from which the character wears the skull.</summary>
    public const int SkullDeaths = 30;

    public static SceneDefinition Create() => CourseScene.Create<RoadInstaller>(SceneName, Lay, SkullDeaths);

    public static void Lay(CourseBuilder c)
    {
        c.Walk(8f);
        c.Jump(2f).Walk(6f).Jump(2.5f).Walk(6f).Checkpoint();
        c.Gate().CrateYard();
        c.Stairs(6).Walk(3f).Jump(2.5f, 0.5f).Walk(6f).Checkpoint();
        c.Walk(2f).Beam(10f).Walk(3f).Checkpoint();
        c.Walk(3f).Ferry(14f).Walk(4f);
        c.Hurdle().EmberEdges(10f).Checkpoint();
        c.Turn(90f).Stones(4, 2.5f, 3.5f).Walk(2f).Checkpoint();
        c.Turntable().Walk(2f);
        c.Ladder(5f).Walk(3f).Jump(3f, 0.5f).Walk(6f).Checkpoint();
        c.Stairs(8).Walk(2f).Jump(3f, 0.8f).Walk(6f).Checkpoint();
        c.Walk(3f).WallLift(5f).Walk(3f);
        c.Turn(-90f).Beam(8f, 0.9f).Jump(2.5f).Beam(8f, 0.9f).Walk(2f).Checkpoint();
        c.CeilingWalk(8f).Walk(6f).Checkpoint();
        c.QuietStretch(14f).LanternWalk(12f);
        c.Stones(5, 3f, 3.2f, 0.4f).Walk(2f).Checkpoint();
        c.Hurdle().Walk(3f).Hurdle().Checkpoint();
        c.Turn(-90f).EmberEdges(12f, 3f).Jump(3.5f).Walk(6f).Checkpoint();
        c.Ladder(6f).Beam(10f, 0.8f).Walk(2f).Checkpoint();
        c.Stairs(10).Beam(10f, 0.8f).Walk(2f).Checkpoint();
        c.Turn(90f).Stones(4, 3.5f, 3.2f).Jump(3f, 1f).Walk(6f).Checkpoint();
        c.CeilingWalk(10f).Walk(5f).Hurdle().Checkpoint();
        c.Walk(4f).Finish();
    }
}
