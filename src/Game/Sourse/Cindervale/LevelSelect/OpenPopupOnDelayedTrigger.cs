using Cindervale.Engine.Core;

namespace Tarnveld.LevelSelect;

/// <summary>Opens the popup about other games when its hub zone fires.</summary>
public class OpenPopupOnDelayedTrigger : Component
{
    private readonly Action _open;
    private LevelSelectOnDelayedTrigger? _levelSelect;
    private OtherGamePopup? _otherGamePopup;

    public OpenPopupOnDelayedTrigger() => _open = Open;

    /// <summary>The zone; the one on this object unless the scene sets another.</summary>
    public LevelSelectOnDelayedTrigger? LevelSelect
    {
        get => _levelSelect;
        set => _levelSelect = value;
    }

    /// <summary>The popup; the first active one in the scene unless the scene sets it.</summary>
    public OtherGamePopup? OtherGamePopup
    {
        get => _otherGamePopup;
        set => _otherGamePopup = value;
    }

    protected override void Awake()
    {
        Utility.GetComponent(GameObject, ref _levelSelect);
        Utility.FindComponent(ref _otherGamePopup);
    }

    protected override void OnEnable() => SceneValue.Require(_levelSelect, this, nameof(LevelSelect)).OnDelayedTrigger += _open;

    protected override void OnDisable()
    {
        if (_levelSelect is not null)
        {
            _levelSelect.OnDelayedTrigger -= _open;
        }
    }

    private void Open()
    {
        var popup = SceneValue.Require(_otherGamePopup, this, nameof(OtherGamePopup));
        SceneValue.Require(popup.LeanWindow, popup, nameof(popup.LeanWindow)).TurnOn();
    }
}
