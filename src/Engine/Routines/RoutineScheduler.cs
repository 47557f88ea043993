using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Routines;

/// <summary>
/// Resumes the routines of a world: those waiting for a physics step after each step, all others once
/// per frame after the frame callbacks, in the order they were started.
/// A routine yields null (next frame), a wait object, another routine's handle or a nested enumerator.
/// </summary>
public sealed class RoutineScheduler
{
    // Wait lengths arrive as floats; without some slack 0.3 s of 0.1 s frames would take a fourth frame.
    private const double DueTolerance = 1e-5;

    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<RoutineHandle> _routines = new(64);

    internal RoutineScheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _log.Warning($"Routine of {owner.GetType().Name} on '{owner.GameObject.Name}' not started: the object is inactive or destroyed.");
            handle.Stop();
            return handle;
        }
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner.GameObject == gameObject)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes the routines that wait for the end of a physics step.</summary>
    internal void ResumeAfterFixedStep()
    {
        var end = _routines.Count;
        for (var i = 0; i < end; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.Wait == WaitKind.FixedStep)
            {
                Advance(routine);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, then drops the finished ones.</summary>
    internal void ResumeAfterFrame()
    {
        var end = _routines.Count;
        for (var i = 0; i < end; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.YieldFrame < _time.FrameCount && IsDue(routine))
            {
                Advance(routine);
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(RoutineHandle routine) => routine.Wait switch
    {
        WaitKind.NextFrame => true,
        WaitKind.ScaledSeconds => _time.TimeSinceStartPrecise >= routine.ResumeAt - DueTolerance,
        WaitKind.RealSeconds => _time.RealTimeSinceStartPrecise >= routine.ResumeAt - DueTolerance,
        WaitKind.Condition => routine.Condition!(),
        WaitKind.Routine => !routine.Awaited!.IsRunning,
        _ => false,
    };

    private void Advance(RoutineHandle routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
            more = false;
        }
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            return;
        }
        routine.Condition = null;
        routine.Awaited = null;
        routine.YieldFrame = _time.FrameCount;
        switch (routine.Body.Current)
        {
            case WaitForSeconds wait:
                routine.Wait = WaitKind.ScaledSeconds;
                routine.ResumeAt = _time.TimeSinceStartPrecise + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.Wait = WaitKind.RealSeconds;
                routine.ResumeAt = _time.RealTimeSinceStartPrecise + wait.Seconds;
                break;
            case WaitForFixedUpdate:
                routine.Wait = WaitKind.FixedStep;
                break;
            case WaitUntil wait:
                routine.Wait = WaitKind.Condition;
                routine.Condition = wait.Condition;
                break;
            case RoutineHandle other:
                routine.Wait = WaitKind.Routine;
                routine.Awaited = other;
                break;
            case IEnumerator nested:
                routine.Wait = WaitKind.Routine;
                routine.Awaited = Start(routine.Owner, nested);
                break;
            default:
                routine.Wait = WaitKind.NextFrame;
                break;
        }
    }
}
