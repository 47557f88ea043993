/*
 * LocalizationRouter finds the datum by Key, then calls Accept, which hands this view to the
 * visitor under its concrete type.
 */
using Cindervale.Engine.UI;
using Tarnveld.Model;

namespace Tarnveld.View;

/// <summary>Sets the current language's sprite on a UI image.</summary>
public sealed class DisplayLocalizedSprite : DisplayView
{
    private string _key = string.Empty;

    private Image? _image;

    public string RawKey
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    /// <summary>
    /// Not trimmed, and the router compares ordinally, so case and spaces must match the localized
    /// object's key.
    /// </summary>
    public override string Key => _key;

    public void Display(Sprite? sprite)
    {
        if (_image != null)
        {
            _image.Sprite = sprite;
        }
    }

    public override void Accept(ILocalizationVisitor visitor) => visitor.Visit(this);
}
