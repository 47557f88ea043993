using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Tarnveld;

/// <summary>
/// A stair's bottom trigger: each entry of a climbing-capable character toggles climbing, placing the body here when
/// climbing starts and at <see cref="exitZone"/> when it ends.
/// </summary>
public class StairsTrigger : Component
{
    /// <summary>Where the character stands after leaving the stair.</summary>
    public Transform? exitZone;

    protected virtual void OnPlayerEnter(StairsWalkerController stairsController)
    {
        var body = stairsController.GetComponentInParent<Rigidbody>();
        if (body is null)
        {
            return;
        }
        var wasOn = stairsController.IsPlayerOnStair;
        stairsController.IsPlayerOnStair = !wasOn;
        if (!wasOn)
        {
            body.Position = Transform.Position;
        }
        else if (exitZone is not null && IsAlive(exitZone.GameObject))
        {
            body.Position = exitZone.Position;
        }
        else
        {
            Log.Warning($"StairsTrigger on '{GameObject.Name}' has no exit zone; the character leaves the stair where it is. Set exitZone in the scene.");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var stairsController = other.GetComponent<StairsWalkerController>();
        if (stairsController is not null)
        {
            OnPlayerEnter(stairsController);
        }
    }
}
