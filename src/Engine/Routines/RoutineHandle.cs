using System.Collections;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Routines;

/// <summary>
/// A timed routine running on a component. Stopping it (directly, with all of its component's routines,
/// by deactivating the object or destroying the component) is final: it never resumes.
/// </summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Body { get; }

    internal WaitKind Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal int YieldFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal RoutineHandle? Awaited { get; set; }

    public void Stop() => IsRunning = false;
}
