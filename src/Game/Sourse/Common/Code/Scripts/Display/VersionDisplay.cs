using Cindervale.Platform.RichText;

namespace Tarnveld;

/// <summary>Shows the game's version after a prefix set in the scene.</summary>
public sealed class VersionDisplay : Display
{
    private string _prefix = string.Empty;
    private RichTextLabel? _textComponent;
    private string _version = string.Empty;

    /// <summary>Set in the scene; empty by default.</summary>
    public string Prefix
    {
        get => _prefix;
        set => _prefix = value ?? string.Empty;
    }

    /// <summary>Set in the scene.</summary>
    public RichTextLabel? TextComponent
    {
        get => _textComponent;
        set => _textComponent = value;
    }

    /// <summary>The version shown last.</summary>
    public string Version => _version;

    public override void UpdateDisplay()
    {
        _version = World.App.Version;
        if (_textComponent is not null)
        {
            _textComponent.Text = _prefix + " " + _version;
        }
    }

    protected override void Start() => UpdateDisplay();
}
