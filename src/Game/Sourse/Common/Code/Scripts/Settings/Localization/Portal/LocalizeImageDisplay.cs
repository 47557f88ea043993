using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>Shows the flag of the portal's current language code.</summary>
public sealed class LocalizeImageDisplay : Display
{
    private readonly Action _updateDisplay;
    private Image? _image;
    private Localize? _localize;

    public LocalizeImageDisplay()
    {
        _updateDisplay = UpdateDisplay;
    }

    /// <summary>May be set in the scene; else the image on this object.</summary>
    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    /// <summary>May be set in the scene; else the relay on this object, added when missing.</summary>
    public Localize? Localize
    {
        get => _localize;
        set => _localize = value;
    }

    public override void UpdateDisplay()
    {
        var control = _localize?.LanguageChange;
        var flags = _localize?.LocalisationFlags?.Flags;
        if (_image is null || control is null || flags is null)
        {
            return;
        }
        var index = control.LanguageIndex;
        if (index < 0 || index >= flags.Count)
        {
            // An unlisted code or a short flag list keeps the flag shown.
            Log.Warning(index < 0
                ? $"LocalizeImageDisplay : UpdateDisplay : the portal language \"{control.Language}\" is not among the codes of '{control.GameObject.Name}', so its flag stays; add the code and its flag there"
                : $"LocalizeImageDisplay : UpdateDisplay : no flag at position {index} of the {flags.Count} flags, so the flag stays; give LocalisationFlags one flag per portal language code, in the same order");
            return;
        }
        _image.Sprite = flags[index];
    }

    protected override void Awake()
    {
        Utility.GetComponent(GameObject, ref _image);
        Utility.GetComponent(GameObject, ref _localize);
        _localize ??= GameObject.AddComponent<Localize>();
    }

    protected override void OnEnable()
    {
        if (_localize is not null)
        {
            _localize.OnLanguageChange += _updateDisplay;
        }
    }

    protected override void OnDisable()
    {
        if (_localize is not null)
        {
            _localize.OnLanguageChange -= _updateDisplay;
        }
    }
}
