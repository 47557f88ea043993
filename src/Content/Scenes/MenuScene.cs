/*
 * Builds the title screen: a fixed camera looking at static scenery, and a canvas whose buttons
 * are placed from the HudLayouts.Menu slots. Each button is created as a bare widget, then given a
 * component whose method is subscribed to its click. The preamble and camera are kept because the
 * settings window needs them, and the windows and the MenuInstaller composition are added last.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Sources.Common.Installers.SceneInstaller;
using Tarnveld;
using Tarnveld.Game;

namespace Cindervale.Content.Scenes;

/// <summary>The first scene: the title over a small island in the lava sea, a Play button (through the hub loader) and Exit.</summary>
public static class MenuScene
{
    public const string SceneName = "Menu";

    /// <summary>The Exit button's centre, in reference pixels from the screen's centre.</summary>
    public static Vector2 ExitPosition => HudLayouts.Menu[HudLayouts.Exit].Offset;

    public static SceneDefinition Create() => new(SceneName, "Sourse/Cindervale/Scenes/" + SceneName, Build);

    private static void Build(SceneBuilder builder)
    {
        var preamble = ScenePreamble.Build(builder, new Vector3(40f, -50f, 0f), withAmbience: true);
        // The island sits right of centre, the buttons to its left.
        var camera = SceneScaffold.FixedCamera(builder, new Vector3(-4f, 6f, -14f), new Vector3(14f, 0f, 0f));
        Diorama(builder);

        var canvas = UiBuilder.Canvas(builder, "Menu canvas");
        var layout = HudLayouts.Menu;
        UiBuilder.Text(builder, canvas, HudLayouts.Title, "CINDERVALE", layout[HudLayouts.Title], 150f, color: Palette.Gold);
        UiBuilder.LocalizedText(builder, canvas, HudLayouts.Subtitle, "menu_subtitle", layout[HudLayouts.Subtitle], 44f);

        var play = UiBuilder.LocalizedButton(builder, canvas, HudLayouts.Play, "play", layout[HudLayouts.Play], 64f);
        var openHub = play.AddComponent<OpenHubButton>();
        // The widget has no behaviour until this subscription; without it the button would draw
        // but do nothing. Exit is wired the same way below.
        play.GetComponent<KitButton>()!.OnClick += openHub.Open;

        // Uses the slot that ExitPosition reads, so moving the button in the layout moves the
        // reported position with it.
        var exit = UiBuilder.LocalizedButton(builder, canvas, HudLayouts.Exit, "exit", layout[HudLayouts.Exit]);
        var exitGame = exit.AddComponent<ExitGameButton>();
        exit.GetComponent<KitButton>()!.OnClick += exitGame.Exit;
        var language = LanguageButton.Build(builder, canvas, layout[HudLayouts.LanguageButton]);

        VersionLabel.Build(builder, canvas);
        PortalLanguageControl.Build(builder, canvas);

        builder.CreateObject("Analytics").AddComponent<FirebaseInitializator>();
        // The menu has no player, so there are no controls to hand over; the hub passes its
        // player's camera and controls here instead.
        SettingsWindow.Build(builder, canvas, SettingsScene.Menu, preamble, camera, controls: null);
        SceneScaffold.Windows(builder, language);
        SceneScaffold.Composition<MenuInstaller>(builder);
    }

    /// <summary>
    /// Everything hangs under one root and is only looked at, since the menu builds no player.
    /// </summary>
    private static void Diorama(SceneBuilder builder)
    {
        var root = builder.CreateObject("Diorama").Transform;
        // Four units below the island's top and 200 wide, the sea reaches from z = -90 to 110, so
        // it also passes beneath the camera at z = -14.
        Blocks.LavaSea(builder, root, new Vector3(0f, -4f, 10f), new Vector2(200f, 200f));
        // The position is the centre of the top surface, so the island spans y = -3 to 0, and
        // pieces resting on it are placed from y = 0.
        Blocks.Platform(builder, root, "Island", new Vector3(0f, 0f, 4f), new Vector3(8f, 3f, 8f));
        Blocks.Platform(builder, root, "Step", new Vector3(-6f, 1f, 8f), new Vector3(3f, 4f, 3f), Palette.GroundLight);
        Blocks.Platform(builder, root, "Beam", new Vector3(6f, 0.5f, 9f), new Vector3(1f, 1f, 8f), Palette.GroundLight);
        Blocks.Platform(builder, root, "Far pillar", new Vector3(2f, 3f, 18f), new Vector3(3f, 8f, 3f), Palette.GroundDark);
        // Centred at half its height of 0.6, so its base touches the island's top; the checkpoint
        // pad follows the same rule with 0.05 and 0.1.
        Blocks.KillBlock(builder, root, "Ember", new Vector3(-2f, 0.3f, 6f), new Vector3(2.5f, 0.6f, 0.4f));
        var pad = Blocks.Decoration(builder, root, "Checkpoint pad", PrimitiveMesh.Cylinder, new Vector3(2f, 0.05f, 3f), new Vector3(2.5f, 0.1f, 2.5f), Palette.Checkpoint, Palette.CheckpointGlow);
        pad.Name = "Checkpoint pad";
        // A cube of height 1 centred at 3.5 stands on the far pillar, whose top is at 3; move both
        // together.
        Blocks.Decoration(builder, root, "Finish", PrimitiveMesh.Cube, new Vector3(2f, 3.5f, 18f), new Vector3(2f, 1f, 2f), Palette.Gold, Palette.GoldGlow);
    }
}
