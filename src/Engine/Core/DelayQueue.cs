namespace Cindervale.Engine.Core;

/// <summary>
/// Asynchronous waits in milliseconds of real time, completed by the frame loop so they follow the
/// world's clock (a test clock included) and resume on the main thread.
/// </summary>
internal sealed class DelayQueue
{
    private readonly List<(double DueAt, TaskCompletionSource Completion)> _pending = new();

    public Task Add(double dueAt)
    {
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending.Add((dueAt, completion));
        return completion.Task;
    }

    public void CompleteDue(double now)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt <= now)
            {
                var completion = _pending[i].Completion;
                _pending.RemoveAt(i--);
                completion.SetResult();
            }
        }
    }
}
