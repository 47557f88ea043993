/*
 * Ties a kit button to a tab strip and recolours it as the strip's selection changes. A click
 * paints nothing by itself: it goes to the group, which records the tab, walks its list and calls
 * Select or Deselect back on the tabs, and both end in Paint. Awake enters the tab in the group's
 * list, from which the group's Start takes the first entry when no tab was chosen beforehand.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;

namespace Tarnveld.UI;

/// <summary>A tab of a <see cref="TabGroup"/>: a click selects it; its panel and text take the selected or default colours.</summary>
public sealed class TabButton : Component
{
    private readonly Action _click;
    private KitButton? _leanButton;
    private TabGroup? _tabGroup;
    private RichTextLabel? _text;
    /// <summary>
    /// The button actually subscribed to, kept apart from _leanButton so that OnDisable detaches
    /// from the same one even if LeanButton was set anew in between.
    /// </summary>
    private KitButton? _listeningTo;
    private Color _defaultPanelColor;
    private Color _selectedPanelColor;
    private Color _defaultTextColor;
    private Color _selectedTextColor;

    public TabButton()
    {
        _click = Click;
    }

    /// <summary>Set in the scene.</summary>
    public KitButton? LeanButton
    {
        get => _leanButton;
        set => _leanButton = value;
    }

    /// <summary>Set in the scene.</summary>
    public TabGroup? TabGroup
    {
        get => _tabGroup;
        set => _tabGroup = value;
    }

    /// <summary>Set in the scene.</summary>
    public RichTextLabel? Text
    {
        get => _text;
        set => _text = value;
    }

    /// <summary>Set in the scene, as are the three colours below.</summary>
    public Color DefaultPanelColor
    {
        get => _defaultPanelColor;
        set => _defaultPanelColor = value;
    }

    public Color SelectedPanelColor
    {
        get => _selectedPanelColor;
        set => _selectedPanelColor = value;
    }

    public Color DefaultTextColor
    {
        get => _defaultTextColor;
        set => _defaultTextColor = value;
    }

    public Color SelectedTextColor
    {
        get => _selectedTextColor;
        set => _selectedTextColor = value;
    }

    public void Click() => SceneValue.Require(_tabGroup, this, nameof(TabGroup)).OnTabSelected(this);

    public void Select() => Paint(SelectedPanelColor, SelectedTextColor);

    public void Deselect() => Paint(DefaultPanelColor, DefaultTextColor);

    protected override void Awake()
    {
        // Painted before joining the group, so the tab wears its default colours until the group
        // selects it. If Paint throws, Subscribe is not reached and the group does not know the
        // tab.
        Deselect();
        SceneValue.Require(_tabGroup, this, nameof(TabGroup)).Subscribe(this);
    }

    protected override void OnEnable()
    {
        _listeningTo = SceneValue.Require(_leanButton, this, nameof(LeanButton));
        _listeningTo.OnClick += _click;
    }

    protected override void OnDisable()
    {
        if (_listeningTo is not null)
        {
            _listeningTo.OnClick -= _click;
            _listeningTo = null;
        }
    }

    private void Paint(Color panel, Color text)
    {
        // The panel colour goes to the kit button's own target graphic; a missing one throws here,
        // before either colour is set.
        var graphic = SceneValue.Require(_leanButton, this, nameof(LeanButton)).TargetGraphic
            ?? throw new InvalidOperationException($"TabButton on '{Name}': its kit button has no target graphic to colour; give the button an image.");
        graphic.Color = panel;
        SceneValue.Require(_text, this, nameof(Text)).Color = text;
    }
}
