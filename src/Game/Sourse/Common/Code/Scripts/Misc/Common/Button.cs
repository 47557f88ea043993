using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Tarnveld.Common;

/// <summary>
/// Turns the kit button's down and click and the hover relay's enter and exit into overridable operations,
/// heard exactly while this component is enabled.
/// </summary>
public class Button : Component
{
    // Made once so enabling allocates nothing; each calls the most derived override.
    private readonly Action _onClick;
    private readonly Action _onDown;
    private readonly Action _onEnter;
    private readonly Action _onExit;
    private KitButton? _leanButton;
    private HoverRelay? _leanHover;

    public Button()
    {
        _onClick = OnClick;
        _onDown = OnDown;
        _onEnter = OnEnter;
        _onExit = OnExit;
    }

    /// <summary>Set in the scene, or taken (or added) from this object on creation.</summary>
    public KitButton? LeanButton
    {
        get => _leanButton;
        set => _leanButton = value;
    }

    /// <summary>Set in the scene, or taken (or added) from this object on creation.</summary>
    public HoverRelay? LeanHover
    {
        get => _leanHover;
        set => _leanHover = value;
    }

    protected virtual void OnClick()
    {
    }

    protected virtual void OnDown()
    {
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    /// <summary>Subclasses with a creation step of their own replace this one, and must have both widgets set in the scene.</summary>
    protected override void Awake()
    {
        LeanButton = OwnOrAdded(LeanButton);
        LeanHover = OwnOrAdded(LeanHover);
    }

    protected override void OnEnable()
    {
        var button = Require(LeanButton, nameof(LeanButton));
        var hover = Require(LeanHover, nameof(LeanHover));
        button.OnClick += _onClick;
        button.OnDown += _onDown;
        hover.OnEnter += _onEnter;
        hover.OnExit += _onExit;
    }

    // A widget that was never set never got a listener, so there is nothing to remove from it.
    protected override void OnDisable()
    {
        if (LeanButton is not null)
        {
            LeanButton.OnClick -= _onClick;
            LeanButton.OnDown -= _onDown;
        }
        if (LeanHover is not null)
        {
            LeanHover.OnEnter -= _onEnter;
            LeanHover.OnExit -= _onExit;
        }
    }

    private T OwnOrAdded<T>(T? current)
        where T : Component, new() =>
        EngineObject.IsAlive(current) ? current : GetComponent<T>() ?? GameObject.AddComponent<T>();

    private T Require<T>(T? widget, string property)
        where T : Component =>
        widget ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no {typeof(T).Name}: set its {property} in the scene.");
}
