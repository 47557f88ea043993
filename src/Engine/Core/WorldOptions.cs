using System.Diagnostics;
using Cindervale.Engine.Application;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;
using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Core;

/// <summary>What a host chooses when it makes a world; every value has a headless default.</summary>
public sealed class WorldOptions
{
    public Log? Log { get; init; }

    /// <summary>Feeds the input state each frame; a scripted back end by default.</summary>
    public IInputBackend? InputBackend { get; init; }

    /// <summary>Makes the audio model heard; silent by default.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>Where records, settings and the log live; the host resolves it (tests pass a temporary folder).</summary>
    public DataFolder? DataFolder { get; init; }

    /// <summary>The player's system language; detected from the locale when not given.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>Starts the browser for a checked https link; tests record instead of opening anything.</summary>
    public Action<ProcessStartInfo>? LinkLauncher { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
