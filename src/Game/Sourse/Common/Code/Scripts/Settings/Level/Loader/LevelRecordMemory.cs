using System.Text;
using Cindervale.Engine.Core;
using Tarnveld.Level.Model;

namespace Tarnveld.Level.Loader;

/// <summary>
/// The level record as this world last stored it: its bytes and a copy of its entries. A load that finds the same
/// bytes in the file takes the entries from here instead of parsing them again, so a death or a checkpoint builds
/// no record. One per world, shared by every <see cref="SceneLevel"/> in it; its entries are never handed out.
/// </summary>
internal sealed class LevelRecordMemory
{
    private static readonly WorldLocal<LevelRecordMemory> s_ofWorld = new();

    private readonly List<SavableLevel> _entries = new();
    private byte[] _bytes = [];
    // -1 while nothing is remembered.
    private int _length = -1;

    public static LevelRecordMemory Of(World world)
    {
        var memory = s_ofWorld.Get(world);
        if (memory is null)
        {
            memory = new LevelRecordMemory();
            s_ofWorld.Set(world, memory);
        }
        return memory;
    }

    /// <summary>The entries parsing the remembered bytes would give; copy their values, never keep them.</summary>
    public IReadOnlyList<SavableLevel> Entries => _entries;

    /// <summary>True when <paramref name="stored"/> are the bytes remembered.</summary>
    public bool Holds(ReadOnlySpan<byte> stored) => _length >= 0 && stored.SequenceEqual(_bytes.AsSpan(0, _length));

    /// <summary>Remembers the entries just stored as <paramref name="stored"/>.</summary>
    public void Remember(ReadOnlySpan<byte> stored, IReadOnlyList<SavableLevel> levels)
    {
        if (!ReadBackAsTheyAre(levels))
        {
            _length = -1;
            return;
        }
        if (_bytes.Length < stored.Length)
        {
            _bytes = new byte[stored.Length * 2];
        }
        stored.CopyTo(_bytes);
        _length = stored.Length;
        for (var i = 0; i < levels.Count; i++)
        {
            if (i == _entries.Count)
            {
                _entries.Add(new SavableLevel(levels[i].Name, new LevelData()));
            }
            _entries[i].Name = levels[i].Name;
            _entries[i].LevelData.CopyFrom(levels[i].LevelData);
        }
        _entries.RemoveRange(levels.Count, _entries.Count - levels.Count);
    }

    // Parsing gives the entries back unchanged unless the stored form turned a name's letters into "?" or a count
    // reads as damage; such records are parsed as before.
    private static bool ReadBackAsTheyAre(IReadOnlyList<SavableLevel> levels)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var entry = levels[i];
            if (entry?.LevelData is null || entry.LevelData.FindNegativeCount() is not null || !Ascii.IsValid(entry.Name ?? string.Empty))
            {
                return false;
            }
        }
        return true;
    }
}
