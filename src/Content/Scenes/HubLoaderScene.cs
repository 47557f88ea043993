/*
 * Builds a loading screen in which a HubLoader component sits behind a backdrop and one line of
 * localized text. Create only wraps Build in a SceneDefinition; Build starts with the shared
 * preamble, without ambience, and ends with the windows and the HubLoaderInstaller composition,
 * once the objects they work beside exist.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Scenes;
using Sources.Common.Installers.SceneInstaller;
using Tarnveld;

namespace Cindervale.Content.Scenes;

/// <summary>The loading screen between the menu or a course and the hub.</summary>
public static class HubLoaderScene
{
    public const string SceneName = "HubLoader";

    public static SceneDefinition Create() => new(SceneName, "Sourse/Cindervale/Scenes/" + SceneName, Build);

    private static void Build(SceneBuilder builder)
    {
        ScenePreamble.Build(builder, new Vector3(50f, 20f, 0f), withAmbience: false);
        SceneScaffold.FixedCamera(builder, new Vector3(0f, 2f, -10f), Vector3.Zero);
        var canvas = UiBuilder.Canvas(builder, "Loading canvas");
        UiBuilder.Panel(builder, canvas, "Backdrop", UiBuilder.Center, Vector2.Zero, new Vector2(1920f, 1080f), Palette.Panel);
        UiBuilder.LocalizedText(builder, canvas, "Loading", "loading", UiBuilder.Center, Vector2.Zero, new Vector2(900f, 120f), 80f);
        builder.CreateObject("Hub loader").AddComponent<HubLoader>();
        // This screen has no language button, so null is passed explicitly.
        SceneScaffold.Windows(builder, languageButton: null);
        SceneScaffold.Composition<HubLoaderInstaller>(builder);
    }
}
