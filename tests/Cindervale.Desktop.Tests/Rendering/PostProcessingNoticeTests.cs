/*
 * Checks that the post-processing notice reaches the info log exactly once, whether the scene with
 * a volume loads after the notice is constructed or before. Each test registers small scenes in a
 * headless host, loads them by name and counts the matching messages in the captured log.
 */
using Cindervale.Desktop.Rendering;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.PostProcessing;

namespace Cindervale.Desktop.Tests.Rendering;

public sealed class PostProcessingNoticeTests
{
    [Fact]
    public void TheMapping_IsLoggedOnce_WhenAScenesUsesPostProcessing()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("Plain", "Plain", b => b.CreateObject("nothing")));
        host.World.Scenes.Register(new SceneDefinition("Graded", "Graded", b => b.CreateObject("volume").AddComponent<PostProcessVolume>()));
        _ = new PostProcessingNotice(host.World);

        // Graded is loaded twice, so a notice that logged per scene would give two messages and
        // fail Assert.Single.
        foreach (var scene in new[] { "Plain", "Graded", "Graded" })
        {
            host.World.Scenes.Load(scene);
            host.RunFrames(1);
        }

        Assert.Single(host.LogCapture.Messages(LogLevel.Info), m => m == PostProcessingNotice.Message);
    }

    [Fact]
    public void TheMapping_IsLogged_ForASceneLoadedBeforeTheNoticeExists()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("Graded", "Graded", b => b.CreateObject("volume").AddComponent<PostProcessVolume>()));
        host.World.Scenes.Load("Graded");
        // Carries out the requested load now, so the volume is already in the world when the
        // notice is constructed.
        host.Loop.LoadPendingScene();

        _ = new PostProcessingNotice(host.World);
        host.RunFrames(1);

        Assert.Single(host.LogCapture.Messages(LogLevel.Info), m => m == PostProcessingNotice.Message);
    }
}
