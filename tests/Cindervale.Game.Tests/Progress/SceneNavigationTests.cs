/*
 * Checks that buttons and loaders bring up the right scene and how they affect the stored level
 * record. The loader test runs a bare host frame by frame, while the navigation theory builds a
 * course scene with the triggers in it, touches checkpoint 1, fires one trigger and then looks at
 * the active scene and at the record read back from storage. The target scenes are empty and must
 * be registered before a trigger fires.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Game;

namespace Cindervale.Game.Tests.Progress;

public class SceneNavigationTests
{
    [Fact]
    public void HubLoader_LoadsTheHub_After100MillisecondsOfRealTime()
    {
        using var host = new HeadlessHost(frameSeconds: 0.03);
        host.World.Scenes.Register(new SceneDefinition("HubLoader", "HubLoader", b => b.CreateObject("loader").AddComponent<HubLoader>()));
        host.World.Scenes.Register(new SceneDefinition("Hub", "Sourse/Cindervale/Level/Scenes1/Hub", _ => { }));
        host.World.Scenes.Load("HubLoader");
        host.World.Time.TimeScale = 0f; // real time, not game time
        // Four frames of 0.03 s make 0.12 s and the loader scene is still expected; two more bring
        // the total to 0.18 s, by which time Hub must be active. A change to the frame length or
        // to either count moves these bounds.
        host.RunFrames(4);
        Assert.Equal("HubLoader", host.World.Scenes.ActiveScene.Name);
        host.RunFrames(2);
        Assert.Equal("Hub", host.World.Scenes.ActiveScene.Name);
    }

    public static TheoryData<string, string> Navigations => new()
    {
        { "main menu button", "Menu" },
        { "open hub button", "HubLoader" },
        { "reload scene", "Level_01_brix" },
        { "hub opener on a reset", "Hub" },
    };

    [Theory]
    [MemberData(nameof(Navigations))]
    public void Navigation_LoadsItsScene_AndLeavesTheRecordAlone(string trigger, string expectedScene)
    {
        // Filled in by the builder callback below, so it is non-null only once the fixture has
        // built its scene.
        GameObject? navigation = null;
        using var course = new CourseFixture(extra: (b, c) =>
        {
            navigation = b.CreateObject("Navigation");
            navigation.AddComponent<MainMenuButton>();
            navigation.AddComponent<OpenHubButton>();
            navigation.AddComponent<ReloadScene>();
            var toHub = b.CreateObject("To hub");
            var button = toHub.AddComponent<ButtonToHub>();
            button.LeanButton = toHub.AddComponent<KitButton>();
            button.LeanHover = toHub.AddComponent<HoverRelay>();
            var opener = navigation.AddComponent<OpenerHub>();
            opener.ReseterCheckpointProgress = c.Reseter;
            opener.ButtonToHub = button;
        });
        course.World.Scenes.Register(new SceneDefinition("Menu", "Menu", _ => { }));
        course.World.Scenes.Register(new SceneDefinition("HubLoader", "HubLoader", _ => { }));
        course.World.Scenes.Register(new SceneDefinition("Hub", ButtonToHub.HubPath, _ => { }));
        course.Touch(1);
        // Reloading gives a scene of the same name, Level_01_brix, so only comparing instances can
        // show that a load took place.
        var before = course.World.Scenes.ActiveScene;
        switch (trigger)
        {
            case "main menu button":
                ((IPointerClickHandler)navigation!.GetComponent<KitButton>()!).OnPointerClick(new PointerEventData());
                break;
            case "open hub button":
                navigation!.GetComponent<OpenHubButton>()!.Open();
                break;
            case "reload scene":
                navigation!.GetComponent<ReloadScene>()!.Reload();
                break;
            default:
                // No button is pressed here: raising the reset flag is enough for the OpenerHub
                // wired to this Reseter to go to the hub.
                course.Reseter._resetProgress = true;
                break;
        }
        course.Reloaded();
        Assert.NotSame(before, course.World.Scenes.ActiveScene);
        Assert.Equal(expectedScene, course.World.Scenes.ActiveScene.Name);
        // A fresh loader reads the record from storage, not from objects of the scene. Touching
        // checkpoint 1 left level 1, which must survive plain navigation; the reset case must
        // leave -1.
        var stored = new Tarnveld.Level.Loader.SceneLevel(new Sources.Core.Save.Data.JsonSaverData<Tarnveld.Level.Model.AvailableLevels>(), course.SceneName).LoadData();
        Assert.Equal(expectedScene == "Hub" ? -1 : 1, stored.Level);
    }

    [Fact]
    public void ExitGameButton_AsksTheApplicationToQuit()
    {
        using var host = new HeadlessHost();
        var button = host.World.CreateObject("Exit").AddComponent<ExitGameButton>();
        Assert.False(host.World.App.QuitRequested);
        button.Exit();
        Assert.True(host.World.App.QuitRequested);
    }
}
