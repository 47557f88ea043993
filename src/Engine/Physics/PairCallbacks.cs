using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Delivers a pair's phase to both sides: every enabled component of each collider's object and, when
/// the collider belongs to a body on another object, of the body's object. Enter and stay are dropped for a
/// collider that left the world during this dispatch; its exit comes with the next step.
/// </summary>
internal abstract class PairCallbacks(Log log) : IPairListener
{
    public void OnPair(PairPhase phase, in PairEntry pair)
    {
        if (phase != PairPhase.Exit && (!pair.First.InWorld || !pair.Second.InWorld))
        {
            return;
        }

        Send(phase, pair, receiverIsFirst: true);
        Send(phase, pair, receiverIsFirst: false);
    }

    /// <summary>Called once per receiving component.</summary>
    protected abstract void Invoke(Component receiver, PairPhase phase, in PairEntry pair, bool receiverIsFirst);

    private void Send(PairPhase phase, in PairEntry pair, bool receiverIsFirst)
    {
        Collider collider = receiverIsFirst ? pair.First : pair.Second;
        GameObject own = collider.GameObject;
        SendTo(own, phase, pair, receiverIsFirst);
        Rigidbody? body = collider.AttachedRigidbody;
        if (body is not null && body.GameObject != own)
        {
            SendTo(body.GameObject, phase, pair, receiverIsFirst);
        }
    }

    private void SendTo(GameObject target, PairPhase phase, in PairEntry pair, bool receiverIsFirst)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Component> components = target.Components;
        // Indexed so components added by a callback do not break the walk.
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Invoke(component, phase, pair, receiverIsFirst);
            }
            catch (Exception exception)
            {
                log.Exception(exception);
            }
        }
    }
}
