namespace Cindervale.Content.Ui;

/// <summary>
/// One screen's table of named slots. A slot is placed at a corner, or beside a slot named before it, so
/// moving or resizing a slot moves every slot that follows it. A table never changes: placing or moving a
/// slot gives a new one.
/// </summary>
public sealed class HudLayout
{
    private readonly Dictionary<string, Func<HudLayout, HudSlot>> _rules;
    private readonly List<string> _names;

    public HudLayout()
        : this(new Dictionary<string, Func<HudLayout, HudSlot>>(), new List<string>())
    {
    }

    private HudLayout(Dictionary<string, Func<HudLayout, HudSlot>> rules, List<string> names)
    {
        _rules = rules;
        _names = names;
    }

    /// <summary>The slot names in the order they were placed.</summary>
    public IReadOnlyList<string> Names => _names;

    public HudSlot this[string name] =>
        _rules.TryGetValue(name, out var rule)
            ? rule(this)
            : throw new KeyNotFoundException($"The HUD layout has no slot '{name}'; place it in HudLayouts first.");

    /// <summary>A copy of this table with <paramref name="name"/> placed at a corner of the screen.</summary>
    public HudLayout At(string name, HudSlot slot) => Add(name, _ => slot);

    /// <summary>A copy of this table with <paramref name="name"/> placed beside the slot <paramref name="of"/>, which must be placed already.</summary>
    public HudLayout Beside(string name, string of, HudSide side, float gap, System.Numerics.Vector2 size)
    {
        if (!_rules.ContainsKey(of))
        {
            throw new InvalidOperationException($"The slot '{name}' follows '{of}', which is not placed yet; place '{of}' first.");
        }
        return Add(name, layout => layout[of].Beside(side, gap, size));
    }

    /// <summary>A copy of this table with <paramref name="name"/> put at <paramref name="slot"/>; the slots that follow it move along.</summary>
    public HudLayout With(string name, HudSlot slot)
    {
        if (!_rules.ContainsKey(name))
        {
            throw new KeyNotFoundException($"The HUD layout has no slot '{name}' to move.");
        }
        var rules = new Dictionary<string, Func<HudLayout, HudSlot>>(_rules) { [name] = _ => slot };
        return new HudLayout(rules, new List<string>(_names));
    }

    private HudLayout Add(string name, Func<HudLayout, HudSlot> rule)
    {
        if (_rules.ContainsKey(name))
        {
            throw new InvalidOperationException($"The HUD layout places '{name}' twice; give each slot one place.");
        }
        var rules = new Dictionary<string, Func<HudLayout, HudSlot>>(_rules) { [name] = rule };
        return new HudLayout(rules, new List<string>(_names) { name });
    }
}
