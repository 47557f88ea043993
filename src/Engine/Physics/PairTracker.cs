namespace Cindervale.Engine.Physics;

/// <summary>
/// The pairs seen in this step against those of the last: a pair only in this step entered, one in
/// both stays, one only in the last exited. Both sets are kept and reused, so steady steps allocate nothing.
/// </summary>
internal sealed class PairTracker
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

            if (Rests(pair.First, step) && Rests(pair.Second, step))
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
