namespace Cindervale.Engine.Rendering;

/// <summary>
/// Named animator values. A parameter comes into being with the type of its first set; reading one that was
/// never set gives 0 or false. Ids are <see cref="Hash"/> of the name, so hot code can skip hashing strings.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<int, int> _slotById = new();
    private readonly List<Slot> _slots = new();
    private readonly Dictionary<int, string> _namesById = new();

    public int Count => _slots.Count;

    /// <summary>FNV-1a over the name's characters: stable across runs and allocation-free.</summary>
    public static int Hash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)hash;
    }

    public void SetFloat(int id, float value) => SlotFor(id, AnimatorParameterType.Float).Number = value;

    public float GetFloat(int id) => (float)Read(id, AnimatorParameterType.Float);

    public void SetInt(int id, int value) => SlotFor(id, AnimatorParameterType.Int).Number = value;

    public int GetInt(int id) => (int)Read(id, AnimatorParameterType.Int);

    public void SetBool(int id, bool value) => SlotFor(id, AnimatorParameterType.Bool).Number = value ? 1 : 0;

    public bool GetBool(int id) => Read(id, AnimatorParameterType.Bool) != 0;

    public void SetTrigger(int id) => SlotFor(id, AnimatorParameterType.Trigger).Number = 1;

    public void ResetTrigger(int id) => SlotFor(id, AnimatorParameterType.Trigger).Number = 0;

    public bool IsTriggerSet(int id) => Read(id, AnimatorParameterType.Trigger) != 0;

    /// <summary>Clears the trigger and tells whether it was set: each set starts at most one clip.</summary>
    public bool ConsumeTrigger(int id)
    {
        if (!_slotById.TryGetValue(id, out int index) || _slots[index].Type != AnimatorParameterType.Trigger || _slots[index].Number == 0)
        {
            return false;
        }

        _slots[index].Number = 0;
        return true;
    }

    /// <summary>Remembers the name behind an id for error messages (the first name given wins).</summary>
    public void Name(int id, string name)
    {
        _namesById.TryAdd(id, name);
    }

    private double Read(int id, AnimatorParameterType type)
    {
        if (!_slotById.TryGetValue(id, out int index))
        {
            return 0;
        }

        Slot slot = _slots[index];
        return slot.Type == type ? slot.Number : throw Mismatch(slot, type);
    }

    private Slot SlotFor(int id, AnimatorParameterType type)
    {
        if (_slotById.TryGetValue(id, out int index))
        {
            Slot slot = _slots[index];
            return slot.Type == type ? slot : throw Mismatch(slot, type);
        }

        var created = new Slot(id, type);
        _slotById.Add(id, _slots.Count);
        _slots.Add(created);
        return created;
    }

    private InvalidOperationException Mismatch(Slot slot, AnimatorParameterType asked) =>
        new($"Animator parameter \"{(_namesById.TryGetValue(slot.Id, out string? name) ? name : "#" + slot.Id)}\" is a {slot.Type}, not a {asked}; use the {slot.Type} accessors for it.");

    private sealed class Slot(int id, AnimatorParameterType type)
    {
        public int Id { get; } = id;

        public AnimatorParameterType Type { get; } = type;

        // Double holds every int exactly as well as every float.
        public double Number { get; set; }
    }
}
