/*
 * Builds a playable hub scene in a headless host, so that tests can walk a player into timed
 * trigger zones and watch the results. The constructor registers two bare courses and the hub,
 * loads the hub and runs one frame; Build creates the objects and fills the properties during that
 * load. Tests then place the player with MoveTo or Leave and run frames on Host, as time passes
 * only there. Firings and ad requests gather in the two lists, in the order they happen. Disposing
 * the fixture disposes the host.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;
using Cindervale.Platform.Widgets;
using Sources.Common.Installers.SceneInstaller;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Language;
using Sourse.Common.WindowUI.Localization;
using Tarnveld;
using Tarnveld.LevelSelect;
using Tarnveld.Sourse;
using Tarnveld.UI.Hub;

namespace Cindervale.Game.Tests.Hub;

/// <summary>
/// The hub composed with its real composition root: the shared slider, the road and tower zones (the tower's
/// behind its door), the popup zone, the reset zone, and a player body on the zones' layer.
/// </summary>
public sealed class HubFixture : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: the zones use 1 &lt;&lt; 3, which is 8, and the player object
    /// must carry this same index to be noticed.
    /// </summary>
    public const int PlayerLayer = 3;
    /// <summary>
    /// Seconds a player must stay in a zone before it fires. With the host's 0.02-second frames
    /// this is about 100 frames.
    /// </summary>
    public const float Delay = 2f;

    /// <summary>
    /// Far from the zones, which sit at x = 10 to 40, so a player placed here touches none of them.
    /// </summary>
    public static readonly Vector3 Outside = new(-50f, 0f, 0f);

    public HubFixture(string dataFolder)
    {
        // Host comes first because World reads through it. The data folder is the caller's, so
        // progress written there beforehand is found when the hub loads.
        Host = new HeadlessHost(frameSeconds: 0.02, dataFolder: dataFolder);
        foreach (var course in new[] { "Level_01_brix", "Scorchspire_brix" })
        {
            // A course needs only to exist under its name, so that a load fired by a zone has a
            // scene to switch to.
            World.Scenes.Register(new SceneDefinition(course, "Courses/" + course, b => b.CreateObject("Ground")));
        }
        World.Scenes.Register(new SceneDefinition("Hub", "Sourse/Cindervale/Level/Scenes1/Hub", Build));
        World.Scenes.Load("Hub");
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>For a test that loads a course: that asks for an interstitial at once, before the ad stand-in has loaded one, and the stand-in refuses with an error line.</summary>
    public void ExpectTheCourseLoadsAdToBeRefused() => Host.ExpectError("cannot show an interstitial");

    public World World => Host.World;

    public HubWindow Window { get; private set; } = null!;

    public GameObject Door { get; private set; } = null!;

    public LevelSelectSlider Slider { get; private set; } = null!;

    public LevelSelectOnDelayedTrigger RoadZone { get; private set; } = null!;

    public LevelSelectOnDelayedTrigger TowerZone { get; private set; } = null!;

    public LevelSelectOnDelayedTrigger PopupZone { get; private set; } = null!;

    public LevelSelectOnDelayedTrigger ResetZone { get; private set; } = null!;

    public ToggledWindow Popup { get; private set; } = null!;

    public ReseterCheckpointProgress Reseter { get; private set; } = null!;

    public Rigidbody Player { get; private set; } = null!;

    internal List<AdRequest> AdRequests { get; } = new();

    /// <summary>Every firing, by zone object name.</summary>
    public List<string> Fired { get; } = new();

    /// <summary>
    /// Only sets the position; the zone notices the player in the frames that follow, so run some
    /// before asserting.
    /// </summary>
    public void MoveTo(LevelSelectOnDelayedTrigger zone) => Player.Position = zone.Transform.Position;

    public void Leave() => Player.Position = Outside;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Makes a trigger box 4 units wide centred on x. The road zone at 10 covers 8 to 12 and the
    /// next starts at 18, so the player, 0.5 wide, is never in two at once. The name is also what
    /// lands in Fired.
    /// </summary>
    private LevelSelectOnDelayedTrigger Zone(SceneBuilder b, string name, float x)
    {
        var zone = b.CreateObject(name);
        zone.Transform.Position = new Vector3(x, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 4f, 4f);
        var select = zone.AddComponent<LevelSelectOnDelayedTrigger>();
        select.TriggerLayerMask = 1 << PlayerLayer;
        select.Delay = Delay;
        select.OnDelayedTrigger += () => Fired.Add(name);
        return select;
    }

    /// <summary>
    /// Adds the course loader to the zone's own object, beside the trigger component it reacts to.
    /// </summary>
    private LoadLevelOnDelayedTrigger Load(LevelSelectOnDelayedTrigger zone, string levelName, string analyticsEvent)
    {
        var load = zone.GameObject.AddComponent<LoadLevelOnDelayedTrigger>();
        load.LevelName = levelName;
        load.AppmetricaEvent = analyticsEvent;
        return load;
    }

    private void Build(SceneBuilder b)
    {
        var ads = b.CreateObject("Ads");
        ads.AddComponent<AdsShowerView>();
        // Subscribed while the scene is built, so requests made from the first frame on are
        // recorded too.
        ads.AddComponent<AdsShower>().RequestReceived += AdRequests.Add;
        // Window is assigned inside this callback, so Compose must come before the lines that set
        // the door and tower zone on it.
        new CompositionScene { WithHubInfo = true }.Compose<HubInstaller>(b, (builder, parent) => new Window[]
        {
            Window = builder.CreateObject("hub window", parent).AddComponent<HubWindow>(),
        });

        var slider = b.CreateObject("Slider");
        slider.AddComponent<Slider>();
        Slider = slider.AddComponent<LevelSelectSlider>();

        RoadZone = Zone(b, "Road zone", 10f);
        Load(RoadZone, "Level_01_brix", "open_road");
        TowerZone = Zone(b, "Tower zone", 20f);
        Load(TowerZone, "Scorchspire_brix", "open_tower");
        Door = b.CreateObject("Tower door");
        // The window needs both: it shows the door and disables the tower zone until the road
        // course's current game is finished.
        Window.ScorchspireDoor = Door;
        Window.LevelSelectOnDelayedTrigger = TowerZone;

        var popupRoot = b.CreateObject("Other games");
        // The popup window is a child of the object holding OtherGamePopup, and one chained
        // assignment gives the same instance to that component and to the fixture.
        popupRoot.AddComponent<OtherGamePopup>().LeanWindow = Popup = b.CreateObject("Popup", popupRoot.Transform).AddComponent<ToggledWindow>();
        PopupZone = Zone(b, "Popup zone", 30f);
        PopupZone.GameObject.AddComponent<OpenPopupOnDelayedTrigger>();

        Reseter = b.CreateObject("Reset").AddComponent<ReseterCheckpointProgress>();
        ResetZone = Zone(b, "Reset zone", 40f);
        ResetZone.GameObject.AddComponent<ResetProgressOnDelayedTrigger>();

        var player = b.CreateObject("Player");
        player.Layer = PlayerLayer;
        // Starting outside keeps any zone from filling before a test moves the player.
        player.Transform.Position = Outside;
        player.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
        Player = player.AddComponent<Rigidbody>();
        // Kinematic, so gravity and collisions don't move the body and it stays where a test puts
        // it.
        Player.IsKinematic = true;
    }
}
