using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Physics;

/// <summary>Contact phases as <see cref="Collision"/> records; one record is reused for every call.</summary>
internal sealed class ContactCallbacks(Log log) : PairCallbacks(log)
{
    private readonly Collision _collision = new();

    protected override void Invoke(Component receiver, PairPhase phase, in PairEntry pair, bool receiverIsFirst)
    {
        ContactInfo contact = pair.Contact;
        // The recorded normal points from the first collider to the second; each side sees it pointing at itself.
        if (receiverIsFirst)
        {
            _collision.Set(pair.Second, contact.Point, -contact.Normal, contact.RelativeVelocity);
        }
        else
        {
            _collision.Set(pair.First, contact.Point, contact.Normal, -contact.RelativeVelocity);
        }

        switch (phase)
        {
            case PairPhase.Enter: receiver.RunCollisionEnter(_collision); break;
            case PairPhase.Stay: receiver.RunCollisionStay(_collision); break;
            default: receiver.RunCollisionExit(_collision); break;
        }
    }
}
