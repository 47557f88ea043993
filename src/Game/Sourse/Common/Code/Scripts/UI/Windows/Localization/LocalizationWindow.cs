using Cindervale.Engine.Scenes;
using Tarnveld.View;

namespace Sourse.Common.WindowUI.Localization;

/// <summary>
/// Holds the scene's localized views: every <see cref="DisplayView"/> of the loaded scenes whose object is
/// active when the window is created. The list is never refreshed.
/// </summary>
/// <remarks>
/// In a loaded scene the views are collected once every object of the scene exists and before any creation
/// step, so windows that hide themselves at creation (a toggled window left off) still have their views
/// collected, whichever order the scene made its objects in. A window made outside a scene load collects
/// at its own creation.
/// </remarks>
public sealed class LocalizationWindow : Window, ISceneStartListener
{
    private readonly List<DisplayView> _displayViews = new();
    private bool _collected;

    /// <summary>The views collected when the window was created, in scene order.</summary>
    public IEnumerable<DisplayView> DisplayViews => _displayViews;

    void ISceneStartListener.OnSceneObjectsBuilt(Scene scene) => Collect();

    void ISceneStartListener.OnSceneAwake(Scene scene)
    {
    }

    protected override void Awake() => Collect();

    private void Collect()
    {
        if (_collected)
        {
            return;
        }
        _collected = true;
        World.FindAll(_displayViews);
    }
}
