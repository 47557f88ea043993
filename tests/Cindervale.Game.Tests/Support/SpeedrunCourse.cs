/*
 * Adds a speedrun setup to a DeathCourse so that tests can arm, run, finish and restart a timed
 * run. The constructor first stores a checkpoint file in a temporary folder, then creates the
 * DeathCourse with a callback that starts the local portal and lets Build wire the components
 * together. Build also fills the properties that start out as null!, so they are usable once the
 * scene has been built. After that a test moves the player, goes through the confirmation windows
 * and reads the leaderboard file from the same folder.
 */
using System.Numerics;
using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Common;
using Tarnveld.Level.Model;

namespace Cindervale.Game.Tests.Support;

/// <summary>
/// The death course with a speedrun: a start zone around the spawn point, a finish zone further along, the run
/// with its view, mode changer and local leaderboard, the Speedrun button with one confirmation window, and the
/// restart window. The player is moved by hand, two frames at a time.
/// </summary>
public sealed class SpeedrunCourse : IDisposable
{
    /// <summary>
    /// Serves both as the key of the stored level and as the leaderboard's BoardName, so changing
    /// it changes the saved progress and the board together.
    /// </summary>
    public const string Board = "Level_01_brix";

    /// <summary>On the course, outside every zone.</summary>
    public static readonly Vector3 OnCourse = new(30f, 1f, 8f);

    /// <summary>
    /// The finish zone is created at this very point, so moving the player here puts them in its
    /// middle.
    /// </summary>
    public static readonly Vector3 InFinish = new(60f, 1f, 0f);

    private static readonly PointerEventData Pointer = new();
    /// <summary>
    /// Created by a field initializer, so the folder exists before the constructor body writes into
    /// it. Each instance gets its own, which keeps stored levels and leaderboards of different
    /// tests apart.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindervale-speedrun-").FullName;

    /// <param name="storedLevel">The furthest checkpoint stored before the scene starts, where a normal respawn goes.</param>
    public SpeedrunCourse(int storedLevel = -1, Action<SceneBuilder, SpeedrunCourse>? extra = null)
    {
        // The stored level has to be on disk before the DeathCourse below builds its scene from
        // the same data folder.
        var levels = new AvailableLevels(new[] { new SavableLevel(Board, new LevelData { Level = storedLevel }) });
        File.WriteAllText(Path.Combine(_folder, "AvailableLevels.json"), JsonSerializer.Serialize(levels, JsonDefaults.Options));
        // The callback gets the course as d because Deaths is not assigned until this constructor
        // call returns. For the same reason extra may use the speedrun properties, which Build has
        // filled by then, but not Deaths, Host, World or StartPoint.
        Deaths = new DeathCourse(dataFolder: _folder, extra: (b, d) =>
        {
            // Started before Build adds the leaderboard and the other components. Local mode is
            // what makes the scores land in a file that Leaderboard can read.
            PortalSdk.Start(b.World, new PortalOptions { Mode = PortalMode.Local, Device = PortalDevice.Desktop });
            Build(b, d);
            extra?.Invoke(b, this);
        });
    }

    public DeathCourse Deaths { get; }

    public HeadlessHost Host => Deaths.Host;

    public World World => Deaths.World;

    public Speedrun Speedrun { get; private set; } = null!;

    public SpeedrunControl Control { get; private set; } = null!;

    public SpeedrunView View { get; private set; } = null!;

    public ChangerMode Changer { get; private set; } = null!;

    public SpeedrunActivateButton Toggle { get; private set; } = null!;

    public SpeedrunSubmitButton Submit { get; private set; } = null!;

    public ToggledWindow ConfirmWindow { get; private set; } = null!;

    public SpeedrunRestartButton Restart { get; private set; } = null!;

    public ToggledWindow RestartWindow { get; private set; } = null!;

    public RichTextLabel Timer { get; private set; } = null!;

    public GameObject TimerObject { get; private set; } = null!;

    public GameObject ArmLabel { get; private set; } = null!;

    public GameObject DisarmLabel { get; private set; } = null!;

    public Vector3 StartPoint => Deaths.Course.Zero.Position;

    /// <summary>The leaderboard as the local portal stored it.</summary>
    public Dictionary<string, float> Leaderboard()
    {
        // A missing file means that no score has been stored yet, so the result is an empty
        // dictionary and a test can compare it without a special case.
        var path = Path.Combine(_folder, "leaderboard.json");
        return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, float>>(File.ReadAllText(path))! : new();
    }

    public void MoveTo(Vector3 position) => Deaths.MoveTo(position);

    /// <summary>Clicks the Speedrun button, then the confirm button of the window it opened.</summary>
    public void ConfirmToggle()
    {
        // The assertion between the clicks proves that the first one opened the window; without
        // it, a confirm click on a closed window would still reach the handler and hide the
        // failure.
        Click(Toggle.LeanButton!);
        Assert.True(ConfirmWindow.On);
        Click(Submit.LeanButton!);
    }

    /// <summary>
    /// Restart.Click opens the window, while a click on the button's LeanButton inside that window
    /// confirms the restart.
    /// </summary>
    public void ConfirmRestart()
    {
        Restart.Click();
        Assert.True(RestartWindow.On);
        Click(Restart.LeanButton!);
    }

    /// <summary>
    /// Calls the click handler directly through its interface, so no canvas, screen position or
    /// frame is needed. The handlers share one event object with default values.
    /// </summary>
    public static void Click(KitButton button) => ((IPointerClickHandler)button).OnPointerClick(Pointer);

    public void Dispose()
    {
        // The world is shut down first, since its data folder is the one deleted next.
        Deaths.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Makes a trigger box 4 units long on each side and centred on the position, so it reaches 2
    /// units each way: the finish zone at x = 60 spans 58 to 62. OnCourse, at x = 30 and z = 8,
    /// lies outside both zones.
    /// </summary>
    private static TriggerArea Zone(SceneBuilder b, string name, Vector3 position)
    {
        var zone = b.CreateObject(name);
        zone.Transform.Position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 4f, 4f);
        var area = zone.AddComponent<TriggerArea>();
        area.TriggerLayerMask = LayerMask.All;
        return area;
    }

    /// <summary>
    /// Puts the click and hover components on the object first; callers then add the speedrun
    /// component that works with them to the same object.
    /// </summary>
    private static GameObject Button(SceneBuilder b, string name, Transform? parent = null)
    {
        var button = b.CreateObject(name, parent);
        button.AddComponent<KitButton>();
        button.AddComponent<HoverRelay>();
        return button;
    }

    private void Build(SceneBuilder b, DeathCourse deaths)
    {
        // The course fixture is not yet reachable from the death course while its scene is built.
        var chooser = deaths.Counter.GetComponent<RespawnByChangingMode>()!.ChooserFactory!;
        var getter = deaths.Respawner.GetterCheckpointPosition!;
        // The same checkpoint is the run's start point and the centre of the start zone, so a
        // restarted player lands inside that zone.
        var zero = getter.ZeroCheckpoint!;
        // As on the real courses: normal play until armed, and in the speedrun mode the run keeps its own furthest checkpoint.
        chooser.SaveSysyemType = SaveSysyemType.Yandex;
        // The getter, the saver, the control and the mode changer must share this one chooser.
        // With separate ones a mode change would not reach the code that stores and looks up
        // checkpoints.
        getter.ChooserFactory = chooser;
        getter.GetComponent<CheckpointSaver>()!.ChooserFactory = chooser;
        var rig = b.CreateObject("Speedrun");
        Speedrun = rig.AddComponent<Speedrun>();
        var board = rig.AddComponent<PortalLeaderboard>();
        board.BoardName = Board;
        Speedrun.LeaderboardData = board;
        Control = rig.AddComponent<SpeedrunControl>();
        Control.ChooserFactory = chooser;
        Control.PlayerRespawner = deaths.Respawner;
        Control.StartPoint = zero;
        Control.SpeedRunStart = Zone(b, "Start zone", zero.Position);
        Control.SpeedRunFinish = Zone(b, "Finish zone", InFinish);
        Changer = rig.AddComponent<ChangerMode>();
        Changer.ChooserFactory = chooser;
        Changer.Speedrun = Speedrun;
        View = rig.AddComponent<SpeedrunView>();
        TimerObject = b.CreateObject("Timer");
        Timer = b.CreateObject("Time", TimerObject.Transform).AddComponent<RichTextLabel>();
        // The view takes the timer in two parts: the parent object in Timers and the text label
        // below it in CurrentTimers.
        View.Timers.Add(TimerObject);
        View.CurrentTimers.Add(Timer);

        var window = b.CreateObject("Confirm window");
        ConfirmWindow = window.AddComponent<ToggledWindow>();
        // Sits on the same object as ConfirmWindow; the Speedrun button is given this component
        // further down, and through it a click opens the window.
        var startWindow = window.AddComponent<SpeedrunSubmitStartWindow>();
        var confirm = Button(b, "Confirm", window.Transform);
        ArmLabel = b.CreateObject("Arm", confirm.Transform);
        DisarmLabel = b.CreateObject("Disarm", confirm.Transform);
        Submit = confirm.AddComponent<SpeedrunSubmitButton>();
        Submit.Speedrun = Speedrun;
        Submit.ActivateText = ArmLabel;
        Submit.DeactivateText = DisarmLabel;
        Submit.SpeedrunSubmitStartWindow = startWindow;
        // The changer holds the submit button and the button holds the run, so both directions
        // must be wired for a confirmed click to change the mode.
        Changer.SpeedrunSubmitButtons.Add(Submit);

        var restartWindow = b.CreateObject("Restart window");
        RestartWindow = restartWindow.AddComponent<ToggledWindow>();
        var restartConfirm = Button(b, "Restart", restartWindow.Transform);
        Restart = restartConfirm.AddComponent<SpeedrunRestartButton>();
        // The restart button gets its click and hover components by hand, and ConfirmRestart
        // relies on LeanButton being set.
        Restart.LeanButton = restartConfirm.GetComponent<KitButton>();
        Restart.LeanHover = restartConfirm.GetComponent<HoverRelay>();
        Restart.SpeedrunControl = Control;
        Restart.SpeedrunRestartWindow = restartWindow.AddComponent<SpeedrunRestartWindow>();
        // The submit button knows both windows, the restart window as well as its own.
        Submit.LeanWindows.Add(ConfirmWindow);
        Submit.LeanWindows.Add(RestartWindow);

        Toggle = Button(b, "Speedrun button").AddComponent<SpeedrunActivateButton>();
        Toggle.SpeedrunSubmitStartWindows.Add(startWindow);
    }
}
