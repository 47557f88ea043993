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

    /// <summary>Carries a pair of the last step into this one (a body asleep on it is not tested again).</summary>
    public void KeepIfPresent(Collider a, Collider b)
    {
        ulong key = PairEntry.KeyOf(a, b);
        if (_previousIndex.TryGetValue(key, out int index) && _currentIndex.TryAdd(key, _current.Count))
        {
            _current.Add(_previous[index]);
        }
    }

    /// <summary>Reports exits first, then enters and stays in the order found, and starts the next step.</summary>
    public void Dispatch(IPairListener listener)
    {
        for (int i = 0; i < _previous.Count; i++)
        {
            if (!_currentIndex.ContainsKey(_previous[i].Key))
            {
                listener.OnPair(PairPhase.Exit, _previous[i]);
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
}
