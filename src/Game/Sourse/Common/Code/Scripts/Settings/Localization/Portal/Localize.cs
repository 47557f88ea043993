using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Relays the portal language control's changes to the flag displays on its object.</summary>
public sealed class Localize : Component
{
    /// <summary>The name of the scene object that holds the portal language control and its flags.</summary>
    public const string ControlObjectName = "LanguageChange";

    private readonly Action _changeLanguage;
    private string _language = "ru";

    public Localize()
    {
        _changeLanguage = ChangeLanguage;
    }

    public event Action? OnLanguageChange;

    /// <summary>May be set in the scene; else found on the object named "LanguageChange".</summary>
    public LanguageChange? LanguageChange { get; set; }

    /// <summary>May be set in the scene; else found on the object named "LanguageChange".</summary>
    public LocalisationFlags? LocalisationFlags { get; set; }

    public string Language
    {
        get => _language;
        set
        {
            _language = value;
            OnLanguageChange?.Invoke();
        }
    }

    public void ChangeLanguage()
    {
        if (LanguageChange is not null)
        {
            Language = LanguageChange.Language;
        }
    }

    protected override void Awake()
    {
        if (LanguageChange is not null && LocalisationFlags is not null)
        {
            return;
        }
        var control = World.FindObject(ControlObjectName)
            ?? throw new InvalidOperationException($"No scene object is named \"{ControlObjectName}\": the flag on '{GameObject.Name}' needs the portal language control, or set its LanguageChange and LocalisationFlags.");
        LanguageChange ??= control.GetComponent<LanguageChange>()
            ?? throw new InvalidOperationException($"The scene object \"{ControlObjectName}\" has no LanguageChange: the flag on '{GameObject.Name}' cannot follow the portal language; add the control to it or set the flag's LanguageChange.");
        LocalisationFlags ??= control.GetComponent<LocalisationFlags>();
    }

    protected override void Start()
    {
        if (LanguageChange is null)
        {
            return;
        }
        // Kept for the life of this component, as the control ends with the scene too.
        LanguageChange.OnLanguageChange += _changeLanguage;
        ChangeLanguage();
    }
}
