using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>; <see cref="CaptionText"/> shows the chosen one. A click opens a list
/// of the options under the control (above it when there is no room below) on its own canvas over everything;
/// clicking an option chooses it, clicking anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    // The list must draw over every other canvas of the screen.
    private const int PopupSortOffset = 1000;

    private static readonly Color ListColor = new(0.95f, 0.95f, 0.95f);
    private static readonly Color ChosenColor = new(0.8f, 0.85f, 0.95f);
    private static readonly Color TextColor = new(0.1f, 0.1f, 0.1f);

    private int _value;
    private GameObject? _popup;

    /// <summary>Raised with the new index after every real change.</summary>
    public event Action<int>? OnValueChanged;

    /// <summary>The option texts; call <see cref="RefreshShownValue"/> after changing them.</summary>
    public List<string> Options { get; } = new();

    public Label? CaptionText { get; set; }

    /// <summary>Whether the list of options is open.</summary>
    public bool IsExpanded => EngineObject.IsAlive(_popup) && _popup.ActiveSelf;

    /// <summary>Index into <see cref="Options"/>, kept inside it (0 while there are none).</summary>
    public int Value
    {
        get => _value;
        set
        {
            int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == _value)
            {
                RefreshShownValue();
                return;
            }

            _value = clamped;
            RefreshShownValue();
            OnValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Puts the chosen option's text on the caption and pulls the value back inside the options.</summary>
    public void RefreshShownValue()
    {
        if (Options.Count > 0 && _value >= Options.Count)
        {
            Value = Options.Count - 1;
            return;
        }

        if (CaptionText is { } caption)
        {
            caption.Text = Options.Count > 0 ? Options[_value] : string.Empty;
        }
    }

    /// <summary>Opens the list of options (one row per option, each as tall as the control).</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }

        if (GetComponent<RectTransform>() is not { } rect || rect.Canvas is not { } canvas)
        {
            Log.Warning($"Dropdown '{GameObject.Name}' needs a RectTransform on a canvas to show its options.");
            return;
        }

        ScreenRect own = rect.Rect;
        var root = World.CreateObject(GameObject.Name + " Options");
        var popupCanvas = root.AddComponent<Canvas>();
        popupCanvas.SortOrder = canvas.SortOrder + PopupSortOffset;
        popupCanvas.ReferenceResolution = canvas.ReferenceResolution;
        popupCanvas.MatchWidthOrHeight = canvas.MatchWidthOrHeight;

        var blocker = Part(root, "Blocker", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.Clear);
        blocker.AddComponent<DropdownOption>().Set(this, DropdownOption.Outside);

        float height = own.Height * Options.Count;
        bool below = own.Y - height >= 0f;
        var list = Part(root, "List", Vector2.Zero, Vector2.Zero, below ? new Vector2(0f, 1f) : Vector2.Zero,
            below ? own.Min : new Vector2(own.X, own.Max.Y), new Vector2(own.Width, height), ListColor);
        list.AddComponent<VerticalLayoutGroup>();
        float fontSize = CaptionText?.FontSize ?? own.Height * 0.6f;
        for (int i = 0; i < Options.Count; i++)
        {
            var row = Part(list, Options[i], Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, own.Size,
                i == _value ? ChosenColor : ListColor);
            row.AddComponent<DropdownOption>().Set(this, i);
            var text = Part(row, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-own.Height * 0.4f, 0f), null);
            var label = text.AddComponent<Label>();
            label.Text = Options[i];
            label.FontSize = fontSize;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Color = TextColor;
        }

        _popup = root;
    }

    /// <summary>Closes the list of options, if open.</summary>
    public void Hide()
    {
        if (EngineObject.IsAlive(_popup))
        {
            _popup.SetActive(false);
            World.Destroy(_popup);
        }

        _popup = null;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>A row of the open list was clicked (or <see cref="DropdownOption.Outside"/> for a click beside it).</summary>
    internal void Choose(int index)
    {
        Hide();
        if (index != DropdownOption.Outside)
        {
            Value = index;
        }
    }

    protected override void OnDisable() => Hide();

    private GameObject Part(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size, Color? fill)
    {
        var part = World.CreateObject(name, parent.Transform);
        var rect = part.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        if (fill is { } color)
        {
            part.AddComponent<Image>().Color = color;
        }

        return part;
    }
}
