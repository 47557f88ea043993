using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>While a menu window is open one set of interface groups shows and another hides; only their opacity changes.</summary>
public sealed class MenuChecker : Component
{
    private readonly WindowListener _listener;
    private ToggledWindow? _leanWindow;
    private List<CanvasGroup> _objectsToAppear = new();
    private List<CanvasGroup> _objectsToDisppear = new();

    public MenuChecker()
    {
        _listener = new WindowListener(TurnOn, TurnOff);
    }

    /// <summary>Set in the scene.</summary>
    public ToggledWindow? LeanWindow
    {
        get => _leanWindow;
        set => _leanWindow = value;
    }

    /// <summary>Set in the scene: shown while the window is open.</summary>
    public List<CanvasGroup> ObjectsToAppear
    {
        get => _objectsToAppear;
        set => _objectsToAppear = value ?? new List<CanvasGroup>();
    }

    /// <summary>Set in the scene: hidden while the window is open.</summary>
    public List<CanvasGroup> ObjectsToDisppear
    {
        get => _objectsToDisppear;
        set => _objectsToDisppear = value ?? new List<CanvasGroup>();
    }

    public void TurnOn()
    {
        Appear(_objectsToAppear);
        Disappear(_objectsToDisppear);
    }

    public void TurnOff()
    {
        Appear(_objectsToDisppear);
        Disappear(_objectsToAppear);
    }

    public void Appear(List<CanvasGroup> groups) => SetAlpha(groups, 1f);

    public void Disappear(List<CanvasGroup> groups) => SetAlpha(groups, 0f);

    protected override void OnEnable() => _listener.Attach(SceneValue.Require(_leanWindow, this, nameof(LeanWindow)));

    protected override void OnDisable() => _listener.Detach();

    private static void SetAlpha(List<CanvasGroup> groups, float alpha)
    {
        ArgumentNullException.ThrowIfNull(groups);
        foreach (var group in groups)
        {
            group.Alpha = alpha;
        }
    }
}
