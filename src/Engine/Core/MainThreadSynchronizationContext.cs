using System.Collections.Concurrent;

namespace Cindervale.Engine.Core;

/// <summary>
/// Brings continuations of asynchronous waits back to the main thread: posts from any thread are queued
/// and run when the frame loop pumps, once per frame after the frame callbacks.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    // A continuation that posts again runs next frame, so one pump cannot spin for ever.
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;

    public MainThreadSynchronizationContext(Action<Exception> onError)
    {
        _onError = onError;
    }

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Blocking sends to the main thread would deadlock the frame loop; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    internal void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                _onError(exception);
            }
        }
    }
}
