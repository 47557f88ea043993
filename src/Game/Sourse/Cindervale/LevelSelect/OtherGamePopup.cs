using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Tarnveld.LevelSelect;

/// <summary>The popup about other games.</summary>
public class OtherGamePopup : Component
{
    private ToggledWindow? _leanWindow;

    /// <summary>The popup's window; the one on this object unless the scene sets another.</summary>
    public ToggledWindow? LeanWindow
    {
        get => _leanWindow;
        set => _leanWindow = value;
    }

    protected override void Awake() => Utility.GetComponent(GameObject, ref _leanWindow);
}
