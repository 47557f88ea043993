using Cindervale.Engine.Core;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// Shows an object only while the speedrun is armed. It sits apart from that object, so it keeps listening while
/// the object hides, and it hides it first before the first frame, after the scene's views were collected.
/// </summary>
public sealed class ShownWhileArmed : Component
{
    private readonly Action _apply;

    public ShownWhileArmed() => _apply = Apply;

    public Speedrun? Speedrun { get; set; }

    /// <summary>The button whose confirmations arm and disarm.</summary>
    public SpeedrunSubmitButton? SubmitButton { get; set; }

    public GameObject? Target { get; set; }

    protected override void Start() => Apply();

    protected override void OnEnable()
    {
        if (SubmitButton is not null)
        {
            SubmitButton.OnClickButton += _apply;
        }
    }

    protected override void OnDisable()
    {
        if (SubmitButton is not null)
        {
            SubmitButton.OnClickButton -= _apply;
        }
    }

    private void Apply() => Target?.SetActive(Speedrun is not null && Speedrun.IsAbleToStartSpeedrun);
}
