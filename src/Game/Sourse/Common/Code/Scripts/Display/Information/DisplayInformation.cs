using System.Text;
using Cindervale.Engine.Core;
using Cindervale.Platform.RichText;

namespace Tarnveld;

/// <summary>
/// The level information panel: total and current play time, all deaths and this run's, and whether the
/// course was finished, in the language of the <see cref="InformationTexts"/> on its object (its keys without
/// one); rebuilt every counted second while enabled.
/// </summary>
public sealed class DisplayInformation : Component
{
    private readonly Action _showInformation;
    private readonly List<ReturnerInformation> _listReturnersInformation = new();
    private readonly StringBuilder _text = new();
    private RichTextLabel? _label;
    private Stopwatch? _stopwatch;

    public DisplayInformation()
    {
        _showInformation = ShowInformation;
    }

    /// <summary>Set in the scene: the panel's label.</summary>
    public RichTextLabel? Label
    {
        get => _label;
        set => _label = value;
    }

    public void Initialize()
    {
        Utility.FindComponent(ref _stopwatch);
        var stopwatch = _stopwatch
            ?? throw new InvalidOperationException($"The information panel on '{GameObject.Name}' needs a Stopwatch in its scene.");
        var texts = GetComponent<InformationTexts>();
        _listReturnersInformation.Clear();
        _listReturnersInformation.Add(new ReturnerTimeInformation(stopwatch, texts));
        _listReturnersInformation.Add(new ReturnerCountDeathInformation(texts));
        _listReturnersInformation.Add(new ReturnerRerunInformation(texts));
    }

    public void ShowInformation()
    {
        _text.Clear();
        foreach (var returner in _listReturnersInformation)
        {
            _text.Append(returner.GiveInfomraiton()).Append('\n');
        }
        if (_label is not null)
        {
            _label.Text = _text.ToString();
        }
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable()
    {
        if (_stopwatch is not null)
        {
            _stopwatch.OnMinuteWent += _showInformation;
        }
    }

    protected override void OnDisable()
    {
        if (_stopwatch is not null)
        {
            _stopwatch.OnMinuteWent -= _showInformation;
        }
    }

    protected override void Start() => ShowInformation();
}
