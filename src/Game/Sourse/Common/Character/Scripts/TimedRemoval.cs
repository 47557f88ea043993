using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;

namespace Tarnveld;

/// <summary>Removes its object a while after it appeared, so left-behind bodies do not pile up on a course.</summary>
public class TimedRemoval : Component
{
    /// <summary>Set in the template: seconds of game time the object lives.</summary>
    public float Seconds { get; set; } = 10f;

    protected override void Start() => StartRoutine(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(Seconds);
        World.Destroy(GameObject);
    }
}
