using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>
/// Hides its object a while after it was shown, so left-behind bodies do not pile up on a course; shown again (a
/// body reused at the next death), it hides again after the same while.
/// </summary>
public class TimedHiding : Component
{
    private float _shownFor;

    /// <summary>Set in the template: seconds of game time the object shows.</summary>
    public float Seconds { get; set; } = 10f;

    protected override void OnEnable() => _shownFor = 0f;

    protected override void Update()
    {
        _shownFor += Time.DeltaTime;
        if (_shownFor >= Seconds)
        {
            GameObject.SetActive(false);
        }
    }
}
