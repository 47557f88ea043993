/*
 * Hands a pair's phase to the receiving component as a trigger enter, stay or exit call, passing
 * the pair's other collider; phases besides Enter and Stay go to exit.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Physics;

internal sealed class TriggerCallbacks(Log log) : PairCallbacks(log)
{
    protected override void Invoke(Component receiver, PairPhase phase, in PairEntry pair, bool receiverIsFirst)
    {
        Collider other = receiverIsFirst ? pair.Second : pair.First;
        switch (phase)
        {
            case PairPhase.Enter: receiver.RunTriggerEnter(other); break;
            case PairPhase.Stay: receiver.RunTriggerStay(other); break;
            default: receiver.RunTriggerExit(other); break;
        }
    }
}
