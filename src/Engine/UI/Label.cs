namespace Cindervale.Engine.UI;

/// <summary>Text drawn inside its rectangle. Sizes are canvas units; the host multiplies by the canvas scale.</summary>
public sealed class Label : Graphic
{
    // Text written through SetText lives in this reused buffer; a string is made from it only when Text is read.
    private char[] _characters = Array.Empty<char>();
    private int _length;
    private string? _text = string.Empty;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            value ??= string.Empty;
            var changed = !value.AsSpan().SequenceEqual(Characters);
            _text = value;
            _length = 0;
            if (changed)
            {
                TextVersion++;
            }
        }
    }

    /// <summary>The text without making a string of it; valid until the text next changes.</summary>
    public ReadOnlySpan<char> Characters => _text is not null ? _text.AsSpan() : _characters.AsSpan(0, _length);

    /// <summary>Changes whenever the text does, so a drawer can keep its layout until then.</summary>
    public int TextVersion { get; private set; }

    /// <summary>
    /// Copies <paramref name="text"/> into the label's own buffer: for text that changes every frame, this
    /// allocates nothing once the buffer is large enough. Text equal to the current one changes nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
        {
            return;
        }
        if (_characters.Length < text.Length)
        {
            _characters = new char[Math.Max(text.Length, 16)];
        }
        text.CopyTo(_characters);
        _length = text.Length;
        _text = null;
        TextVersion++;
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;
}
