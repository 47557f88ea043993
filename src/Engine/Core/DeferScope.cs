namespace Cindervale.Engine.Core;

/// <summary>Ends a deferral of creation steps started by <see cref="ComponentLifecycle.Defer"/>.</summary>
internal readonly struct DeferScope : IDisposable
{
    private readonly ComponentLifecycle _lifecycle;
    private readonly int _firstObject;

    public DeferScope(ComponentLifecycle lifecycle, int firstObject)
    {
        _lifecycle = lifecycle;
        _firstObject = firstObject;
    }

    public void Dispose() => _lifecycle.EndDefer(_firstObject);
}
