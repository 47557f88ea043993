using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;
using Tarnveld;
using Tarnveld.Common;

namespace Cindervale.Content.Courses;

/// <summary>
/// A course's speedrun: the run, its zones (a start zone around the spawn point with a start line at its far
/// edge, and a zone on the finish), the mode changer, the course's leaderboard and the HUD pieces.
/// </summary>
public static class SpeedrunRig
{
    /// <summary>The start zone, centred a little ahead of the spawn point: the player walks out of it about 2 m ahead.</summary>
    public static readonly Vector3 StartZoneSize = new(6f, 4f, 6f);

    public static readonly Vector3 FinishZoneSize = new(6f, 3f, 6f);

    /// <param name="start">The course's spawn point, where a run begins.</param>
    /// <param name="finish">The course's finish, whose zone the speedrun's finish zone covers.</param>
    /// <remarks>The course's times go to the leaderboard named after its scene.</remarks>
    public static SpeedrunHudParts Build(SceneBuilder builder, GameObject hud, CourseSystems systems, PlayerRespawner respawner, Transform start, GameFinish? finish)
    {
        var finishZone = finish?.Transform ?? throw new InvalidOperationException($"The course '{builder.Scene.Name}' has no finish for its speedrun: end its layout with Finish().");
        var rig = builder.CreateObject("Speedrun");
        var speedrun = rig.AddComponent<Speedrun>();
        var board = rig.AddComponent<PortalLeaderboard>();
        board.BoardName = builder.Scene.Name;
        speedrun.LeaderboardData = board;

        var control = rig.AddComponent<SpeedrunControl>();
        control.SpeedRun = speedrun;
        control.ChooserFactory = systems.Chooser;
        control.PlayerRespawner = respawner;
        control.StartPoint = start;
        control.SpeedRunStart = Zone(builder, null, "Speedrun start zone", start.Position + new Vector3(0f, 0.9f, 0f), StartZoneSize);
        control.SpeedRunFinish = Zone(builder, finishZone, "Speedrun finish zone", finishZone.Position, FinishZoneSize);
        Blocks.Decoration(builder, control.SpeedRunStart.Transform, "Start line", PrimitiveMesh.Cube, start.Position + new Vector3(0f, -1.08f, StartZoneSize.Z / 2f), new Vector3(4f, 0.04f, 0.25f), Palette.Trim, Palette.Trim);

        var changer = rig.AddComponent<ChangerMode>();
        changer.ChooserFactory = systems.Chooser;
        changer.Speedrun = speedrun;
        var view = rig.AddComponent<SpeedrunView>();
        view.Speedrun = speedrun;
        return SpeedrunHud.Build(builder, hud, rig, respawner, systems.Refresher);
    }

    private static TriggerArea Zone(SceneBuilder builder, Transform? parent, string name, Vector3 position, Vector3 size)
    {
        var zone = builder.CreateObject(name, parent);
        zone.Transform.Position = position;
        Blocks.Trigger(zone, size);
        var area = zone.AddComponent<TriggerArea>();
        area.TriggerLayerMask = Blocks.PlayerMask;
        return area;
    }
}
