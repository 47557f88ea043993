using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.RichText;
using Tarnveld.Sourse;

namespace Tarnveld;

/// <summary>
/// The on-screen respawn button. A press respawns at once and asks for an interstitial through the button's
/// own gate; while it stays held, the (hidden) slider follows the button's held value and a value above
/// 0.99 respawns once more, once per hold. Its label shows the course's current death count.
/// </summary>
public sealed class UIButtonReset : Component
{
    private const float RespawnValue = 0.99f;

    private readonly Action<float> _onAxisValueChanged;
    private readonly Action _onButtonDown;
    private readonly Action _onButtonUp;
    private readonly Action _onClickButton;
    private readonly Action _onCountDeath;

    private RichTextLabel? _counterDeath;
    private Slider? _slider;
    private TouchButton? _touchButton;

    // Set by a respawn from the held value: blocks further ones until the button is released.
    private bool _isRespawned;

    public UIButtonReset()
    {
        _onAxisValueChanged = OnAxisValueChangedEvent;
        _onButtonDown = OnButtonDown;
        _onButtonUp = OnButtonUp;
        _onClickButton = OnClickButton;
        _onCountDeath = OnCountDeath;
    }

    /// <summary>Set in the scene: shows the current death count.</summary>
    public RichTextLabel? CounterDeath
    {
        get => _counterDeath;
        set => _counterDeath = value;
    }

    /// <summary>Set in the scene: the hold indicator, 0..1.</summary>
    public Slider? Slider
    {
        get => _slider;
        set => _slider = value;
    }

    /// <summary>Set in the scene: the button's down, up and held value.</summary>
    public TouchButton? TouchButton
    {
        get => _touchButton;
        set => _touchButton = value;
    }

    /// <summary>One respawn and one interstitial request, leaving the button released.</summary>
    public void Reload()
    {
        OnClickButton();
        OnButtonUp();
    }

    protected override void Start()
    {
        ShowSlider(false);
        var button = SceneValue.Require(_touchButton, this, nameof(TouchButton));
        button.ValueChanged += _onAxisValueChanged;
        button.ButtonDown += _onButtonDown;
        button.ButtonUp += _onButtonUp;
        // After OnButtonDown: the press shows the slider before it respawns.
        button.ButtonDown += _onClickButton;
        var counter = DeathCounter.Instance;
        if (counter is not null)
        {
            counter.OnCountUpdate += _onCountDeath;
        }
        RefreshCounter();
    }

    protected override void OnDestroy()
    {
        var counter = DeathCounter.Instance;
        if (counter is not null)
        {
            counter.OnCountUpdate -= _onCountDeath;
        }
    }

    private static bool Tracing => IsAlive(DebugOn.Instance);

    private void Trace(string message)
    {
        if (Tracing)
        {
            Log.Info(message);
        }
    }

    private void OnButtonDown()
    {
        if (_isRespawned)
        {
            return;
        }
        Trace("UIButtonReset : OnButtonDown");
        ShowSlider(true);
        SetSlider(0f);
    }

    private void OnButtonUp()
    {
        Trace("UIButtonReset : OnButtonUp");
        ShowSlider(false);
        _touchButton?.ClearValue();
        SetSlider(0f);
        _isRespawned = false;
    }

    private void OnClickButton()
    {
        OnAxisValueChangedEvent(1f);
        AdsShower.Instance?.ShowDelayedAd();
        _isRespawned = false;
    }

    private void ShowSlider(bool isShow)
    {
        Trace(isShow ? "UIButtonReset : ShowSlider : isShow = True" : "UIButtonReset : ShowSlider : isShow = False");
        if (!IsAlive(_slider))
        {
            Log.Error("UIButtonReset : ShowSlider : slider = NULL");
            return;
        }
        _slider.GameObject.SetActive(isShow);
    }

    // Internal for the checks of the 0.99 edge, which a ramping button cannot hit exactly.
    internal void OnAxisValueChangedEvent(float value)
    {
        SetSlider(value);
        WaitRespawn(value);
    }

    private void WaitRespawn(float value)
    {
        if (value <= RespawnValue || _isRespawned)
        {
            return;
        }
        var respawner = PlayerRespawner.Instance;
        if (respawner is null)
        {
            Log.Error("UIButtonReset : WaitRespawn : PlayerRespawner.Instance == NULL");
        }
        else
        {
            respawner.Respawn();
        }
        OnButtonUp();
        _isRespawned = true;
    }

    private void OnCountDeath()
    {
        Trace("UIButtonReset : OnRespawn");
        RefreshCounter();
    }

    private void RefreshCounter()
    {
        var count = -1;
        var counter = DeathCounter.Instance;
        if (counter is null)
        {
            Log.Error("UIButtonReset : RefreshCounter : DeathCounter.Instance == NULL");
        }
        else
        {
            count = counter.GetCurrentDeathCount();
        }
        if (!IsAlive(_counterDeath))
        {
            Log.Error("UIButtonReset : RefreshCounter : counterDeath == NULL");
            return;
        }
        _counterDeath.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void SetSlider(float value)
    {
        if (IsAlive(_slider))
        {
            _slider.Value = value;
        }
    }
}
