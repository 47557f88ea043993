using Cindervale.Engine.Core;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Builds the world and its first scene on a thread of its own while the main thread opens the window (about a
/// tenth of a second under software GL), so the first frame does not wait for both one after the other. Nothing
/// else touches the world until <see cref="Wait"/> returns; first-frame steps and drawing stay on the main thread.
/// </summary>
internal sealed class SceneLoadAhead
{
    private readonly BackgroundWork<GameLoop> _load;

    private SceneLoadAhead(BackgroundWork<GameLoop> load) => _load = load;

    /// <summary>Runs <paramref name="build"/> (which makes the world and asks for a scene), then loads that scene.</summary>
    public static SceneLoadAhead Start(Func<GameLoop> build) => new(BackgroundWork<GameLoop>.Start("First scene", () =>
    {
        var loop = build();
        loop.LoadPendingScene();
        return loop;
    }));

    /// <summary>The loop whose world has its first scene built; a failure on the way is thrown here, where the first frame would have thrown it.</summary>
    public GameLoop Wait() => _load.Wait();
}
