namespace Cindervale.Platform.Portal;

/// <summary>The portal's language: the current code, a request for the player's stored code, and a switch.</summary>
public sealed class PortalLanguage
{
    private readonly PortalSdk _portal;

    internal PortalLanguage(PortalSdk portal)
    {
        _portal = portal;
    }

    /// <summary>Raised by <see cref="Switch"/> with the new code.</summary>
    public event Action<string>? Switched;

    /// <summary>The current language code; "ru" until asked or switched.</summary>
    public string Code { get; private set; } = "ru";

    /// <summary>Makes <see cref="Code"/> the language of the save record (the default record's until the portal has loaded it).</summary>
    public void Request() => Code = _portal.Saves.language;

    /// <summary>Switches to <paramref name="code"/>, keeps it in the save record, saves, then raises <see cref="Switched"/>.</summary>
    public void Switch(string code)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(code);
        Code = code;
        _portal.Saves.language = code;
        _portal.SaveProgress();
        Switched?.Invoke(code);
    }
}
