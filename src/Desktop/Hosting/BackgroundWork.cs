using System.Runtime.ExceptionServices;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// A piece of start-up work on a thread of its own, so the main thread can open the window meanwhile. A thread rather
/// than the thread pool: starting the pool costs the main thread several milliseconds before the first frame.
/// </summary>
internal sealed class BackgroundWork<T>
{
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    private BackgroundWork(string name, Func<T> work)
    {
        _thread = new Thread(() => Run(work)) { IsBackground = true, Name = name };
    }

    /// <summary>Starts <paramref name="work"/> on a background thread called <paramref name="name"/>.</summary>
    public static BackgroundWork<T> Start(string name, Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var background = new BackgroundWork<T>(name, work);
        background._thread.Start();
        return background;
    }

    /// <summary>Waits for the work and returns its result; a failure on the way is thrown here, as if the work had run on this thread.</summary>
    public T Wait()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }

    private void Run(Func<T> work)
    {
        try
        {
            _result = work();
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
    }
}
