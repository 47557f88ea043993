using Cindervale.Engine.Input;
using Raylib_cs;

namespace Cindervale.Desktop.Input;

/// <summary>
/// Which raylib key reports which engine key; keys the game never reads are left out. Plain arrays of the game's own
/// types: the first frame reads the map, and a library collection over raylib's keys would be compiled just then.
/// </summary>
internal static class KeyMap
{
    public static readonly KeyPair[] Pairs = Build();

    // Indexed by raylib's key code; Key.None where the game reads no key.
    private static readonly Key[] EngineKeys = ByRaylibCode(Pairs);

    public static bool TryGetEngineKey(KeyboardKey key, out Key engineKey)
    {
        engineKey = (uint)key < (uint)EngineKeys.Length ? EngineKeys[(int)key] : Key.None;
        return engineKey != Key.None;
    }

    private static KeyPair[] Build()
    {
        KeyPair[] named =
        [
            new(KeyboardKey.Up, Key.UpArrow),
            new(KeyboardKey.Down, Key.DownArrow),
            new(KeyboardKey.Left, Key.LeftArrow),
            new(KeyboardKey.Right, Key.RightArrow),
            new(KeyboardKey.Space, Key.Space),
            new(KeyboardKey.Escape, Key.Escape),
            new(KeyboardKey.Enter, Key.Enter),
            new(KeyboardKey.Tab, Key.Tab),
            new(KeyboardKey.Backspace, Key.Backspace),
            new(KeyboardKey.LeftShift, Key.LeftShift),
            new(KeyboardKey.RightShift, Key.RightShift),
            new(KeyboardKey.LeftControl, Key.LeftControl),
            new(KeyboardKey.RightControl, Key.RightControl),
            new(KeyboardKey.LeftAlt, Key.LeftAlt),
            new(KeyboardKey.RightAlt, Key.RightAlt),
        ];
        const int letters = 26, digits = 10, functionKeys = 12;
        var pairs = new KeyPair[letters + digits + functionKeys + named.Length];
        var count = 0;
        for (var i = 0; i < letters; i++)
        {
            pairs[count++] = new(KeyboardKey.A + i, Key.A + i);
        }

        for (var i = 0; i < digits; i++)
        {
            pairs[count++] = new(KeyboardKey.Zero + i, Key.Alpha0 + i);
        }

        for (var i = 0; i < functionKeys; i++)
        {
            pairs[count++] = new(KeyboardKey.F1 + i, Key.F1 + i);
        }

        named.CopyTo(pairs, count);
        return pairs;
    }

    private static Key[] ByRaylibCode(KeyPair[] pairs)
    {
        var highest = 0;
        foreach (var pair in pairs)
        {
            highest = Math.Max(highest, (int)pair.Raylib);
        }

        var keys = new Key[highest + 1];
        foreach (var pair in pairs)
        {
            keys[(int)pair.Raylib] = pair.Engine;
        }

        return keys;
    }
}
