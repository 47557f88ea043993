namespace Cindervale.Engine.Routines;

/// <summary>What a routine waits for before it resumes.</summary>
internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    FixedStep,
    Condition,
    Routine,
}
