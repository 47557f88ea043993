namespace Cindervale.Engine.Physics;

/// <summary>
/// The pairs seen in this step against those of the last: a pair only in this step entered, one in
/// both stays, one only in the last exited. Both sets are kept and reused, so steady steps allocate nothing.
/// </summary>
/// <param name="overlapLayers">
/// For the trigger pairs: a pair missing from a step is kept while its shapes still overlap on layers that meet.
/// Jitter2 leaves a pair untested in some steps (one in which it wakes a body it had just put to sleep), and a
/// zone must not hear its player leave and come back while the player stands still.
/// </param>
internal sealed class PairTracker(LayerCollisionMatrix? overlapLayers = null)
{
    private const int InitialCapacity = 256;
    private Dictionary<ulong, int> _currentIndex = new(InitialCapacity);
    private Dictionary<ulong, int> _previousIndex = new(InitialCapacity);
    private List<PairEntry> _current = new(InitialCapacity);
    private List<PairEntry> _previous = new(InitialCapacity);

    /// <summary>Records a pair for this step; the first record of a pair in a step wins.</summary>
    public void Record(Collider first, Collider second, in ContactInfo contact)
    {
        ulong key = PairEntry.KeyOf(first, second);
        if (_currentIndex.TryAdd(key, _current.Count))
        {
            _current.Add(new PairEntry(key, first, second, contact));
        }
    }

    /// <summary>
    /// Reports exits first, then enters and stays in the order found, and starts the next step. Jitter2 stops
    /// testing pairs in which nothing is awake, so a missing pair whose sides both rest, unmoved in
    /// <paramref name="step"/>, still stays.
    /// </summary>
    public void Dispatch(IPairListener listener, int step)
    {
        for (int i = 0; i < _previous.Count; i++)
        {
            PairEntry pair = _previous[i];
            if (_currentIndex.ContainsKey(pair.Key))
            {
                continue;
            }

            if ((Rests(pair.First, step) && Rests(pair.Second, step)) || StillOverlaps(pair))
            {
                _currentIndex.Add(pair.Key, _current.Count);
                _current.Add(pair);
            }
            else
            {
                listener.OnPair(PairPhase.Exit, pair);
            }
        }

        for (int i = 0; i < _current.Count; i++)
        {
            PairPhase phase = _previousIndex.ContainsKey(_current[i].Key) ? PairPhase.Stay : PairPhase.Enter;
            listener.OnPair(phase, _current[i]);
        }

        (_previous, _current) = (_current, _previous);
        (_previousIndex, _currentIndex) = (_currentIndex, _previousIndex);
        _current.Clear();
        _currentIndex.Clear();
    }

    private bool StillOverlaps(in PairEntry pair)
    {
        Collider a = pair.First;
        Collider b = pair.Second;
        return overlapLayers is not null && (a.IsTrigger || b.IsTrigger) && a.IsActiveAndEnabled && b.IsActiveAndEnabled
            && a.Shape is { } shapeA && b.Shape is { } shapeB
            && overlapLayers.Collides(a.GameObject.Layer, b.GameObject.Layer)
            && PairFilter.Overlaps(shapeA, shapeA.RigidBody, shapeB, shapeB.RigidBody);
    }

    private static bool Rests(Collider collider, int step)
    {
        if (collider.Shape is not { } shape || collider.PlacedStep == step || collider.AttachedRigidbody?.PlacedStep == step)
        {
            return false;
        }

        Jitter2.Dynamics.RigidBody body = shape.RigidBody;
        return body.MotionType == Jitter2.Dynamics.MotionType.Static || !body.IsActive;
    }
}
