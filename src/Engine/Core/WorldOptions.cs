using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;

namespace Cindervale.Engine.Core;

/// <summary>What a host chooses when it makes a world; every value has a headless default.</summary>
public sealed class WorldOptions
{
    public Log? Log { get; init; }

    /// <summary>Feeds the input state each frame; a scripted back end by default.</summary>
    public IInputBackend? InputBackend { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
