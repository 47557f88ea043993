using Cindervale.Platform.Widgets;

namespace Sourse.Common.WindowUI.Language;

/// <summary>The language button's window: every click of its button raises <see cref="OnUpdate"/>.</summary>
public sealed class LanguageWindow : Window
{
    private KitButton? _button;

    /// <summary>Raised on every click: the language router moves the language on, then the localization router re-skins the views.</summary>
    public event Action? OnUpdate;

    /// <summary>Set in the scene; a scene without a language button (the loading screen) leaves it empty.</summary>
    public KitButton? Button
    {
        get => _button;
        set => _button = value;
    }

    protected override void Awake()
    {
        if (_button is not null)
        {
            _button.OnClick += () => OnUpdate?.Invoke();
        }
    }
}
