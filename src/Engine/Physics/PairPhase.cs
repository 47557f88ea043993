/*
 * Names what PairTracker reports about a pair from step to step.
 */
namespace Cindervale.Engine.Physics;

internal enum PairPhase
{
    Enter,
    Stay,
    Exit,
}
