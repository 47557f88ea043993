/*
 * Starts scenes through SceneCatalog.Start on a headless host and checks the resulting world: the
 * active scene, its contents, where falling bodies settle and how an unknown name is refused.
 * Start only asks for the scene, so the tests run frames before they look at the world.
 */
using Cindervale.Content.Sandbox;
using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Desktop.Tests.Hosting;

public sealed class SceneCatalogTests
{
    [Fact]
    public void Start_LoadsTheMenu_ByDefault()
    {
        using var host = new HeadlessHost();

        SceneCatalog.Start(host.World.Scenes, null, SandboxLayout.Everyday);
        host.RunFrames(2);

        Assert.Equal("Menu", host.World.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The short name and the path both lead to the scene whose active name is "Sandbox".
    /// </summary>
    [Theory]
    [InlineData("Sandbox")]
    [InlineData("Sandbox/Sandbox")]
    public void Start_LoadsTheSandbox_ByNameOrPath(string? requested)
    {
        using var host = new HeadlessHost();

        SceneCatalog.Start(host.World.Scenes, requested, SandboxLayout.Everyday);
        host.RunFrames(2);

        var settings = host.World.RenderSettings;
        Assert.Equal("Sandbox", host.World.Scenes.ActiveScene.Name);
        Assert.NotNull(settings.MainCamera);
        Assert.NotNull(settings.Sun);
        // The scene has four renderers beyond the layout's primitives; the stress layout below
        // comes to 500 + 4 = 504.
        Assert.Equal(SandboxLayout.Everyday.Primitives + 4, settings.Renderers.Count);
        Assert.DoesNotContain(host.LogCapture.Entries, entry => entry.Level >= Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Start_Throws_NamingTheKnownScenes_WhenTheSceneIsUnknown()
    {
        using var host = new HeadlessHost();

        var error = Assert.Throws<UsageException>(() => SceneCatalog.Start(host.World.Scenes, "Moon", SandboxLayout.Everyday));

        // The exception is thrown by Start itself, before any frame runs. The parser's tests
        // expect the same text, so adding or renaming a scene means changing both.
        Assert.Equal("--scene: there is no scene 'Moon'; the build has Menu, HubLoader, Hub, Level_01_brix, Scorchspire_brix, Sandbox", error.Message);
    }

    [Fact]
    public void FallingBodies_ComeToRestOnTheFloor()
    {
        using var host = new HeadlessHost();
        SceneCatalog.Start(host.World.Scenes, SandboxScene.Name, SandboxLayout.Everyday);

        host.RunSeconds(6);

        foreach (var name in new[] { "Falling sphere 0", "Falling cube 1", "Falling sphere 2" })
        {
            var height = host.World.FindObject(name)!.Transform.Position.Y;
            // A body still in the air lies above this range and one that fell through the floor
            // lies below it.
            Assert.InRange(height, 0.3f, 0.9f);
        }
    }

    [Fact]
    public void StressLayout_Holds500Primitives_AndAFullCanvas()
    {
        using var host = new HeadlessHost();

        SceneCatalog.Start(host.World.Scenes, "Sandbox", SandboxLayout.Stress);
        host.RunFrames(1);

        // Copied to an array because the checks below go through the elements several times.
        var elements = host.World.Ui.Canvases[0].BuildElements().ToArray();
        Assert.Equal(504, host.World.RenderSettings.Renderers.Count);
        Assert.True(elements.Count(e => e.Graphic is Image) >= 100, "the canvas should hold at least 100 rectangles");
        Assert.True(elements.Count(e => e.Graphic is Label) >= 50, "the canvas should hold at least 50 labels");
        Assert.Contains(elements, e => e.Graphic is Label { Text: SandboxScene.Greeting });
    }
}
