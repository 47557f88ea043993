namespace Cindervale.Engine.Physics;

/// <summary>Receives the enter, stay and exit of the pairs a <see cref="PairTracker"/> compared.</summary>
internal interface IPairListener
{
    void OnPair(PairPhase phase, in PairEntry pair);
}
