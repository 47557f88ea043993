/*
 * Assembles the hub by creating shared pieces first and then wiring them into the zones that use
 * them. The preamble supplies the progress reseter, the HUD supplies one slider and the popup, and
 * Zone turns a position into a trigger with a ring, marker, sign and feedback. Build then adds to
 * each zone the component that carries out its choice, and links the tower zone and its door to
 * the hub window. The player, settings, windows and composition come last because they take
 * objects made earlier.
 */
using System.Numerics;
using Cindervale.Content.Audio;
using Cindervale.Content.Building;
using Cindervale.Content.Courses;
using Cindervale.Content.Player;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Sources.Common.Installers.Installer;
using Sources.Common.Installers.SceneInstaller;
using Tarnveld;
using Tarnveld.LevelSelect;
using Tarnveld.UI.Hub;

namespace Cindervale.Content.Scenes;

/// <summary>
/// The hub: an island where the player chooses by standing in a zone until the slider fills — the road
/// course, the tower course behind its door (open once the road course is finished), the other-games
/// popup, or a progress reset.
/// </summary>
public static class HubScene
{
    public const string SceneName = "Hub";
    /// <summary>
    /// Taken from ButtonToHub, so the scene is registered under the very path that class names and
    /// the two cannot drift apart.
    /// </summary>
    public const string ScenePath = ButtonToHub.HubPath;
    public const float ZoneDelay = 2f;

    /// <summary>
    /// Zone positions lie at ground level, y = 0. With triggers reaching 2 units from the centre,
    /// the furthest edge is at 15, inside the ground's half width of 18.
    /// </summary>
    public static readonly Vector3 RoadZone = new(-9f, 0f, 7f);
    public static readonly Vector3 TowerZone = new(9f, 0f, 9f);
    public static readonly Vector3 PopupZone = new(0f, 0f, 13f);
    public static readonly Vector3 ResetZone = new(-13f, 0f, -11f);
    /// <summary>
    /// The reset zone lies to the left of this point and slightly behind it, while the course and
    /// popup zones are ahead.
    /// </summary>
    public static readonly Vector3 Spawn = new(0f, 1.1f, -10f);

    /// <summary>Metres from a zone's marker up to its sign.</summary>
    private const float SignHeight = 2.2f;

    // The popup zone lies straight ahead of the spawn, between the two course zones and further off: its sign
    // stands higher, so from the spawn it does not sit on the same line as theirs and run into the tower's.
    private const float PopupSignHeight = 4f;

    /// <summary>
    /// One plate size serves all four zone signs, so a longer text in any language has to be
    /// checked against it.
    /// </summary>
    private static readonly Vector2 s_signPlate = new(360f, 62f);
    private const float SignFontSize = 40f;

    public static SceneDefinition Create() => new(SceneName, ScenePath, Build);

    private static void Build(SceneBuilder builder)
    {
        var preamble = ScenePreamble.Build(builder, new Vector3(50f, -30f, 0f), withAmbience: true);
        // The same reseter goes to the reloader, the reset zone and the course reset below, so all
        // three work with one object.
        var reseter = preamble.Reseter;
        builder.CreateObject("Reloader").AddComponent<ReloaderScene>().ReseterCheckpointProgress = reseter;
        var labels = LabelsCanvas.Build(builder);
        var island = builder.CreateObject("Island").Transform;
        Blocks.Platform(builder, island, "Ground", Vector3.Zero, new Vector3(36f, 2f, 36f));
        // Platform positions mark the top surface: the ground's top is y = 0, and this slab's top
        // stands 0.05 above it.
        Blocks.Platform(builder, island, "Centre", new Vector3(0f, 0.05f, 0f), new Vector3(8f, 0.1f, 8f), Palette.GroundLight);
        Blocks.LavaSea(builder, island, new Vector3(0f, -14f, 0f), new Vector2(160f, 160f));
        var start = builder.CreateObject("Spawn", island);
        start.Transform.Position = Spawn;

        var canvas = UiBuilder.Canvas(builder, "HUD");
        var layout = HudLayouts.Hub;
        var sliderSlot = layout[HudLayouts.ZoneSlider];
        var slider = UiBuilder.ProgressSlider(builder, canvas, HudLayouts.ZoneSlider, sliderSlot.Corner, sliderSlot.Offset, sliderSlot.Size);
        // One LevelSelectSlider is passed to all four zones, so they share a single progress bar
        // on the HUD. It has to exist before the first Zone call.
        var shared = slider.GameObject.AddComponent<LevelSelectSlider>();
        shared.Slider = slider;
        UiBuilder.LocalizedText(builder, canvas, HudLayouts.ZoneHint, "hub_hint", layout[HudLayouts.ZoneHint], 34f);
        var popup = OtherGamesPopup(builder, canvas);
        var language = LanguageButton.Build(builder, canvas, layout[HudLayouts.LanguageButton]);

        var road = Zone(builder, island, labels, "Road course", "road_course", RoadZone, shared, Palette.Checkpoint);
        // The zone component handles the waiting and this one the result; LevelSelect joins them.
        // The tower, popup and reset zones follow the same pattern with their own action
        // component.
        var load = road.GameObject.AddComponent<LoadLevelOnDelayedTrigger>();
        load.LevelSelect = road;
        load.LevelName = RoadCourse.SceneName;
        load.AppmetricaEvent = "hub_road_course";

        var tower = Zone(builder, island, labels, "Tower course", "tower_course", TowerZone, shared, Palette.Gold);
        var loadTower = tower.GameObject.AddComponent<LoadLevelOnDelayedTrigger>();
        loadTower.LevelSelect = tower;
        loadTower.LevelName = TowerCourse.SceneName;
        loadTower.AppmetricaEvent = "hub_tower_course";
        // The door is kept because two others need it: the hint is anchored to it, and the hub
        // window receives it below.
        var door = TowerAlcove(builder, island);
        TowerDoorHint.Build(builder, labels, door);

        var other = Zone(builder, island, labels, "Other games", "other_games", PopupZone, shared, new Color(0.7f, 0.5f, 1f), PopupSignHeight);
        var open = other.GameObject.AddComponent<OpenPopupOnDelayedTrigger>();
        open.LevelSelect = other;
        open.OtherGamePopup = popup;

        var reset = Zone(builder, island, labels, "Reset progress", "reset_progress", ResetZone, shared, Palette.ResetZone);
        var resetAction = reset.GameObject.AddComponent<ResetProgressOnDelayedTrigger>();
        resetAction.LevelSelect = reset;
        resetAction.ReseterCheckpointProgress = reseter;
        HubCourseReset.Build(builder, reseter);

        var spawnSource = builder.CreateObject("Spawn position").AddComponent<GetterCheckpointPosition>();
        // The spawn object's transform is the position source's zero checkpoint, and PlayerRig
        // gets the same Spawn value, so both must keep pointing to one place.
        spawnSource.ZeroCheckpoint = start.Transform;
        var player = PlayerRig.Build(builder, spawnSource, Spawn);

        SettingsWindow.Build(builder, canvas, SettingsScene.Hub, preamble, player.Camera, player.Controls);
        var hubWindow = builder.CreateObject("Hub window", canvas.Transform).AddComponent<HubWindow>();
        // The window gets the door together with the tower's trigger, so the obstacle and the zone
        // behind it are handled in one place.
        hubWindow.ScorchspireDoor = door;
        hubWindow.LevelSelectOnDelayedTrigger = tower;
        SceneScaffold.Windows(builder, language, hubWindow);
        // The name handed to HubInfoInstaller is the road course's and not the hub's own, in line
        // with the tower depending on that course.
        SceneScaffold.Composition<HubInstaller>(builder, root => root.AddComponent<HubInfoInstaller>().SceneName = RoadCourse.SceneName);
    }

    private static LevelSelectOnDelayedTrigger Zone(SceneBuilder builder, Transform parent, GameObject labels, string title, string key, Vector3 position, LevelSelectSlider slider, Color color, float signHeight = SignHeight)
    {
        var zoneObject = builder.CreateObject(title + " zone", parent);
        zoneObject.Transform.Position = position;
        // Decorations receive the full position although their parent already stands there, while
        // the trigger below takes only an offset from its object. The second colour is the first
        // at 40% brightness, so (0.7, 0.5, 1) becomes (0.28, 0.2, 0.4).
        var ring = Blocks.Decoration(builder, zoneObject.Transform, "Ring", PrimitiveMesh.Cylinder, position + new Vector3(0f, 0.06f, 0f), new Vector3(4.5f, 0.12f, 4.5f), color, color with { R = color.R * 0.4f, G = color.G * 0.4f, B = color.B * 0.4f });
        var marker = Blocks.Decoration(builder, zoneObject.Transform, "Marker", PrimitiveMesh.Cylinder, position + new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), color, color);
        Blocks.Trigger(zoneObject, new Vector3(4f, 3f, 4f), new Vector3(0f, 1.5f, 0f));
        var zone = zoneObject.AddComponent<LevelSelectOnDelayedTrigger>();
        // Limits the trigger to the player's layer, so other bodies entering the box do not count.
        zone.TriggerLayerMask = Blocks.PlayerMask;
        zone.Delay = ZoneDelay;
        zone.LevelSelectSlider = slider;
        var pulse = zoneObject.AddComponent<Cindervale.Platform.Effects.FeedbackPlayer>();
        // Only the ring is scaled; the marker, which the sign is anchored to, is left alone, so
        // the sign does not jump with the pulse.
        pulse.Feedbacks.Add(new Cindervale.Platform.Effects.ScalePunchFeedback { Target = ring.Transform, Amount = new Vector3(0.3f) });
        pulse.Feedbacks.Add(SceneSound.Effect(zoneObject, SoundBank.Zone));
        zone.Feedback = pulse;
        // Alpha is forced to 1 so the sign stays opaque whatever alpha the zone's colour has. The
        // rectangle's position is zero because FloatingLabel places the text from its anchor.
        var label = UiBuilder.LocalizedText(builder, labels, title + " label", key, UiBuilder.BottomLeft, Vector2.Zero, new Vector2(520f, 70f), SignFontSize, color: color with { A = 1f });
        var floating = label.GameObject.AddComponent<FloatingLabel>();
        floating.Anchor = marker.Transform;
        // The marker's centre is 1.5 above the zone, so an ordinary sign hangs at 3.7 and the
        // popup's, with a height of 4, at 5.5.
        floating.Offset = new Vector3(0f, signHeight, 0f);
        floating.AddBackdrop(builder, s_signPlate);
        return zone;
    }

    /// <summary>Walls around the tower zone and the door in front of it; the door is what the hub window hides.</summary>
    private static GameObject TowerAlcove(SceneBuilder builder, Transform parent)
    {
        var alcove = builder.CreateObject("Tower alcove", parent).Transform;
        // The walls stand 3.5 from the zone's centre, clear of the trigger's half width of 2, so
        // the zone cannot be entered from outside while the door is in place.
        Blocks.Solid(builder, alcove, "Back wall", TowerZone + new Vector3(0f, 2f, 3.5f), new Vector3(7f, 4f, 0.6f), Palette.GroundDark);
        Blocks.Solid(builder, alcove, "Left wall", TowerZone + new Vector3(-3.5f, 2f, 0f), new Vector3(0.6f, 4f, 7f), Palette.GroundDark);
        Blocks.Solid(builder, alcove, "Right wall", TowerZone + new Vector3(3.5f, 2f, 0f), new Vector3(0.6f, 4f, 7f), Palette.GroundDark);
        Blocks.Solid(builder, alcove, "Lintel", TowerZone + new Vector3(0f, 4.3f, 0f), new Vector3(7.6f, 0.6f, 7.6f), Palette.GroundLight);
        // The side walls are 0.6 thick, which leaves 2 * (3.5 - 0.3) = 6.4 between them, exactly
        // the door's width. Its height of 4 reaches the underside of the lintel at 4.3 - 0.3, so
        // resizing one part means resizing the others.
        return Blocks.Solid(builder, alcove, "Tower door", TowerZone + new Vector3(0f, 2f, -3.5f), new Vector3(6.4f, 4f, 0.5f), Palette.Door);
    }

    private static OtherGamePopup OtherGamesPopup(SceneBuilder builder, GameObject canvas)
    {
        var panel = UiBuilder.Panel(builder, canvas, "Other games popup", UiBuilder.Center, Vector2.Zero, new Vector2(900f, 520f), Palette.Window);
        UiBuilder.LocalizedText(builder, panel, "Title", "other_games", UiBuilder.Top, new Vector2(0f, -40f), new Vector2(800f, 90f), 64f, color: Palette.Gold);
        UiBuilder.LocalizedText(builder, panel, "Body", "other_games_body", UiBuilder.Center, new Vector2(0f, 20f), new Vector2(860f, 160f), 36f).Label.Wrap = true;
        var close = UiBuilder.LocalizedButton(builder, panel, "Close", "ok", UiBuilder.Bottom, new Vector2(220f, 40f), new Vector2(260f, 90f));
        OtherGamesLink.Build(builder, panel, new Vector2(-160f, 40f));
        var window = panel.AddComponent<ToggledWindow>();
        // The window component is added first because both the Close handler and the popup refer
        // to it. The lookup relies on LocalizedButton having put a KitButton on the object.
        close.GetComponent<KitButton>()!.OnClick += window.TurnOff;
        var popup = panel.AddComponent<OtherGamePopup>();
        popup.LeanWindow = window;
        return popup;
    }
}
