using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;
using Cindervale.Platform.Effects;
using Sources.Common.Installers.SceneInstaller;
using Sources.Core.Save.Data;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Death;
using Sourse.Common.WindowUI.Language;
using Sourse.Common.WindowUI.Localization;
using Tarnveld;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;
using Tarnveld.Sourse;

namespace Cindervale.Game.Tests.Support;

/// <summary>
/// The course fixture composed as a road course: its real composition root with the death router, the
/// respawner on the player, the death counter, the play-mode respawn, and two kill zones that overlap in
/// the middle. Deaths, respawns, count updates and ad requests are recorded from the scene's start.
/// </summary>
public sealed class DeathCourse : IDisposable
{
    public static readonly Vector3 Outside = new(-50f, 0f, 0f);
    public static readonly Vector3 InZoneA = new(-1.5f, 0f, 30f);
    public static readonly Vector3 InZoneB = new(4.5f, 0f, 30f);
    public static readonly Vector3 InBothZones = new(1.5f, 0f, 30f);

    public DeathCourse(bool withAds = false, string? dataFolder = null, Action<SceneBuilder, DeathCourse>? extra = null)
    {
        Course = new CourseFixture(extra: (b, c) => Build(b, c, withAds, extra), dataFolder: dataFolder);
    }

    public CourseFixture Course { get; }

    public HeadlessHost Host => Course.Host;

    public World World => Course.World;

    public RoadInstaller Installer { get; private set; } = null!;

    public PlayerRespawner Respawner { get; private set; } = null!;

    public DeathCounter Counter { get; private set; } = null!;

    public DeathWindow Window { get; private set; } = null!;

    public DeathTrigger ZoneA { get; private set; } = null!;

    public DeathTrigger ZoneB { get; private set; } = null!;

    /// <summary>The animator on the player's model, which the kill zones tell of a death.</summary>
    public Animator Animator { get; private set; } = null!;

    public int Deaths { get; private set; }

    public int Respawns { get; private set; }

    /// <summary>The counter's counts as read inside each of its count updates.</summary>
    public List<(int Current, int All)> Updates { get; } = new();

    internal List<AdRequest> AdRequests { get; } = new();

    public Rigidbody Player { get; private set; } = null!;

    /// <summary>Places the player and runs two frames, so any zone there has seen it.</summary>
    public void MoveTo(Vector3 position)
    {
        Player.Position = position;
        Host.RunFrames(2);
    }

    /// <summary>The course's entry as stored now.</summary>
    public LevelData Stored() => new SceneLevel(new JsonSaverData<AvailableLevels>(), Course.SceneName).LoadData();

    public void Dispose() => Course.Dispose();

    private static DeathTrigger Zone(SceneBuilder b, string name, Vector3 position)
    {
        var zone = b.CreateObject(name);
        zone.Transform.Position = position;
        zone.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 4f);
        return zone.AddComponent<DeathTrigger>();
    }

    private void Build(SceneBuilder b, CourseFixture course, bool withAds, Action<SceneBuilder, DeathCourse>? extra)
    {
        // The scheduler exists before the counter is enabled, as when it was kept from an earlier scene.
        if (withAds)
        {
            b.CreateObject("Ads").AddComponent<AdsShower>().RequestReceived += AdRequests.Add;
        }
        Installer = new CompositionScene().Compose<RoadInstaller>(b, (builder, parent) => new Window[]
        {
            Window = builder.CreateObject("death window", parent).AddComponent<DeathWindow>(),
        });

        var feedbacks = b.CreateObject("Feedbacks");
        Player = course.Player;
        var player = Player.GameObject;
        Animator = b.CreateObject("Model", player.Transform).AddComponent<Animator>();
        Respawner = player.AddComponent<PlayerRespawner>();
        Respawner.GetterCheckpointPosition = course.Getter;
        Respawner.OnDeadFeedback = feedbacks.AddComponent<FeedbackPlayer>();
        Respawner.OnRespawnFeedback = b.CreateObject("Respawn feedback", feedbacks.Transform).AddComponent<FeedbackPlayer>();
        Respawner.OnDeath += () => Deaths++;
        Respawner.OnRespawn += () => Respawns++;

        Counter = b.CreateObject("Deaths").AddComponent<DeathCounter>();
        Counter.PlayerRespawner = Respawner;
        Counter.ReseterCheckpointProgress = course.Reseter;
        Counter.OnCountUpdate += () => Updates.Add((Counter.GetCurrentDeathCount(), Counter.GetAllDeathCount()));

        var byMode = Counter.GameObject.AddComponent<RespawnByChangingMode>();
        byMode.PlayerRespawner = Respawner;
        byMode.ChooserFactory = course.Chooser;
        byMode.DeathCounter = Counter;

        ZoneA = Zone(b, "Kill zone A", new Vector3(0f, 0f, 30f));
        ZoneB = Zone(b, "Kill zone B", new Vector3(3f, 0f, 30f));
        extra?.Invoke(b, this);
    }
}
