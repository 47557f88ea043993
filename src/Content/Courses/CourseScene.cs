using System.Numerics;
using Cindervale.Content.Ads;
using Cindervale.Content.Building;
using Cindervale.Content.Player;
using Cindervale.Content.Scenes;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Injection;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Death;
using Tarnveld;
using Tarnveld.Fall;

namespace Cindervale.Content.Courses;

/// <summary>
/// Builds a course scene around a layout: the composition root, windows, lighting and HUD, the course
/// itself with its checkpoints and finish, the lava sea under all of it, the death counting and the player.
/// </summary>
public static class CourseScene
{
    /// <summary>Where every course begins: the top of the start platform's far edge, where the first piece of the layout starts.</summary>
    public static readonly Vector3 Start = new(0f, 0f, 0f);

    private const float StartPadSize = 6f;

    // Higher than the feet get at the top of the highest jump.
    private static readonly float s_startWallHeight = JumpArc.HighestApex + 0.5f;
    private const float StartWallThickness = 0.4f;

    // Half the width of the course's first piece, which the start pad opens onto.
    private const float CourseBuilderPathHalfWidth = 2f;

    /// <param name="skullDeaths">All deaths on the course from which the character wears the skull.</param>
    public static SceneDefinition Create<TInstaller>(string name, Action<CourseBuilder> layout, int skullDeaths, bool withFallWindow = false)
        where TInstaller : MonoInstaller, new() =>
        new(name, "Sourse/Cindervale/Level/Scenes1/" + name, builder => Build<TInstaller>(builder, layout, skullDeaths, withFallWindow));

    private static void Build<TInstaller>(SceneBuilder builder, Action<CourseBuilder> layout, int skullDeaths, bool withFallWindow)
        where TInstaller : MonoInstaller, new()
    {
        var preamble = ScenePreamble.Build(builder, new Vector3(52f, -35f, 0f), withAmbience: true);
        var reseter = preamble.Reseter;

        var labels = LabelsCanvas.Build(builder);
        var course = builder.CreateObject("Course");
        var start = builder.CreateObject("Start", course.Transform);
        start.Transform.Position = Start + new Vector3(0f, 1.1f, 2f);
        var layoutBuilder = new CourseBuilder(builder, course.Transform, labels, reseter, Start);
        StartPad(builder, course.Transform);
        layout(layoutBuilder);
        course.AddComponent<CourseRouteData>().Route = layoutBuilder.Route;

        var (min, max) = layoutBuilder.Bounds;
        var centre = (min + max) / 2f;
        Blocks.LavaSea(builder, course.Transform, new Vector3(centre.X, min.Y - 14f, centre.Z), new Vector2(max.X - min.X + 80f, max.Z - min.Z + 80f));

        var systems = CourseSystems.Build(builder, layoutBuilder.Checkpoints, start.Transform, reseter);
        course.AddComponent<StoredProgressColours>().Collector = systems.Collector;
        builder.CreateObject("Reloader").AddComponent<ReloaderScene>().ReseterCheckpointProgress = reseter;

        var player = PlayerRig.Build(builder, systems.Spawn, start.Transform.Position);
        CharacterAccessoriesBuilder.Build(builder, player.Body, skullDeaths);
        layoutBuilder.ConnectGravityZones(player.Gravity);
        var facing = player.CameraRig.AddComponent<FaceCourseOnSpawn>();
        facing.Camera = player.CameraRig.GetComponent<Tarnveld.CameraController>();
        facing.Respawner = player.Respawner;
        facing.Checkpoints = systems.Collector;
        var counterObject = builder.CreateObject("Death counter");
        var counter = counterObject.AddComponent<DeathCounter>();
        counter.PlayerRespawner = player.Respawner;
        counter.ReseterCheckpointProgress = reseter;
        var byMode = counterObject.AddComponent<RespawnByChangingMode>();
        byMode.PlayerRespawner = player.Respawner;
        byMode.ChooserFactory = systems.Chooser;
        byMode.DeathCounter = counter;

        var (hud, language) = CourseHud.Build(builder, player.Controls.OnScreenControls.ActiveSelf);
        CourseDisplays.Build(builder, hud, counter);
        WebAdsRig.RespawnCountdown(builder, hud, player.Respawner);
        var respawnButton = RespawnHud.Build(builder, hud);
        var windows = new List<Window> { builder.CreateObject("Death window", hud.Transform).AddComponent<DeathWindow>() };
        if (withFallWindow)
        {
            windows.Add(FallHud.Build(builder, hud, respawnButton, player.Body));
        }
        // The speedrun's and the reset's confirmation windows come after the other pieces, so they draw over them.
        var speedrun = SpeedrunRig.Build(builder, hud, systems, player.Respawner, start.Transform, layoutBuilder.GameFinish);
        ResetProgressButton.Build(builder, hud, reseter);
        var settings = SettingsWindow.Build(builder, hud, SettingsScene.Course, preamble, player.Camera, player.Controls);
        SpeedrunHud.SkipTickedConfirmations(speedrun, settings.Confirmations);
        ProgressPage.Build(builder, settings.ProgressPage!, systems.Collector);
        SceneScaffold.Windows(builder, language, windows.ToArray());
        SceneScaffold.Composition<TInstaller>(builder);
    }

    /// <summary>The start platform, walled at its back, sides and front corners: the only way off is onto the course.</summary>
    private static void StartPad(SceneBuilder builder, Transform parent)
    {
        Blocks.Platform(builder, parent, "Start platform", Start + new Vector3(0f, 0f, -StartPadSize / 2f), new Vector3(StartPadSize, 0.8f, StartPadSize), Palette.GroundDark);
        var half = StartPadSize / 2f;
        var inset = StartWallThickness / 2f;
        var corner = (half + CourseBuilderPathHalfWidth) / 2f;
        var cornerLength = half - CourseBuilderPathHalfWidth;
        var walls = new (Vector3 Centre, Vector3 Size)[]
        {
            (new Vector3(0f, 0f, -StartPadSize + inset), new Vector3(StartPadSize, s_startWallHeight, StartWallThickness)),
            (new Vector3(-half + inset, 0f, -half), new Vector3(StartWallThickness, s_startWallHeight, StartPadSize)),
            (new Vector3(half - inset, 0f, -half), new Vector3(StartWallThickness, s_startWallHeight, StartPadSize)),
            (new Vector3(-corner, 0f, -inset), new Vector3(cornerLength, s_startWallHeight, StartWallThickness)),
            (new Vector3(corner, 0f, -inset), new Vector3(cornerLength, s_startWallHeight, StartWallThickness)),
        };
        foreach (var (centre, size) in walls)
        {
            Blocks.Solid(builder, parent, "Start wall", Start + centre + new Vector3(0f, s_startWallHeight / 2f, 0f), size, Palette.GroundDark);
        }
    }
}
