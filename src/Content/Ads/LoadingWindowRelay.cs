/*
 * Turns scene-loaded events into two facade calls: the hub loader scene begins the loading
 * display, and the next scene with a different name completes it, with one flag linking the two.
 */
using Cindervale.Content.Scenes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Tarnveld.Code.Scripts;

namespace Cindervale.Content.Ads;

/// <summary>Shows the facade's loading window while the loading screen runs and lets it fill once the hub is there.</summary>
public sealed class LoadingWindowRelay : Component
{
    private readonly Action<Scene> _loaded;
    private bool _hubLoading;

    public LoadingWindowRelay()
    {
        _loaded = Loaded;
    }

    public CtrlYa? Facade { get; set; }

    protected override void OnEnable() => World.Scenes.SceneLoaded += _loaded;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= _loaded;

    private void Loaded(Scene scene)
    {
        if (Facade is null)
        {
            return;
        }
        if (scene.Name == HubLoaderScene.SceneName)
        {
            _hubLoading = true;
            Facade.OnSceneBeginLoad();
        }
        else if (_hubLoading)
        {
            // With the flag cleared, later scene loads leave the facade alone until the hub loader
            // scene comes round again.
            _hubLoading = false;
            Facade.OnSceneLoaded(scene);
        }
    }
}
