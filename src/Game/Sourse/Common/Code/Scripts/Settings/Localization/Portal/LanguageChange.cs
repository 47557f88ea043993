using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// The portal's language control: cycles through the portal language codes set in the scene and asks the
/// portal to switch. Shares nothing with the game's own language choice.
/// </summary>
public sealed class LanguageChange : Component
{
    private readonly Action<string> _changeLanguage;
    private readonly Action _showPortalLanguage;
    private List<string> _languages = new();
    private string _language = "ru";

    public LanguageChange()
    {
        _changeLanguage = ChangeLanguage;
        _showPortalLanguage = ShowPortalLanguage;
    }

    /// <summary>Raised whenever <see cref="Language"/> is set.</summary>
    public event Action? OnLanguageChange;

    /// <summary>Set in the scene: the portal language codes in cycle order.</summary>
    public List<string> Languages
    {
        get => _languages;
        set => _languages = value ?? new List<string>();
    }

    /// <summary>Position of the current code in <see cref="Languages"/>; -1 when the portal's code is not listed.</summary>
    public int LanguageIndex { get; set; }

    public string Language
    {
        get => _language;
        set
        {
            _language = value;
            OnLanguageChange?.Invoke();
        }
    }

    /// <summary>The cycle step, bound to the button's click.</summary>
    public void ChangeLanguage()
    {
        if (_languages.Count == 0)
        {
            Log.Warning($"LanguageChange : ChangeLanguage : '{GameObject.Name}' has no portal language codes, so the click switches nothing; set its Languages");
            return;
        }
        LanguageIndex++;
        // Below 0 only when set from outside; a click must still land on a code.
        if (LanguageIndex < 0 || LanguageIndex >= _languages.Count)
        {
            LanguageIndex = 0;
        }
        var code = _languages[LanguageIndex];
        if (string.IsNullOrWhiteSpace(code))
        {
            Log.Warning($"LanguageChange : ChangeLanguage : the portal language code at position {LanguageIndex} of '{GameObject.Name}' is blank, so the click switches nothing; give every position a code");
            return;
        }
        PortalSdk.For(World).Language.Switch(code);
    }

    /// <summary>The portal's language-switch event.</summary>
    public void ChangeLanguage(string value) => Language = value;

    protected override void OnEnable()
    {
        var portal = PortalSdk.For(World);
        portal.Language.Switched += _changeLanguage;
        portal.SavedDataReady += _showPortalLanguage;
    }

    protected override void OnDisable()
    {
        var portal = PortalSdk.For(World);
        portal.Language.Switched -= _changeLanguage;
        portal.SavedDataReady -= _showPortalLanguage;
    }

    protected override void Start() => ShowPortalLanguage();

    // Asked again once the portal has loaded the player's record: before that it only knows its default code.
    private void ShowPortalLanguage()
    {
        var portalLanguage = PortalSdk.For(World).Language;
        portalLanguage.Request();
        var code = portalLanguage.Code;
        // -1 when the code is not listed; the flags then keep what they show, and a click starts the cycle.
        LanguageIndex = _languages.IndexOf(code);
        Language = code;
    }
}
