using Cindervale.Engine.Input;

namespace Cindervale.Platform.InputMapping;

/// <summary>A key as a button: 1 while held.</summary>
internal sealed class KeySource : IActionSource
{
    private readonly Key _key;

    public KeySource(Key key)
    {
        _key = key;
    }

    public float ReadValue(InputState input) => input.GetKey(_key) ? 1f : 0f;
}
