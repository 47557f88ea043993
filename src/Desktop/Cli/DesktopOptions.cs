using Cindervale.Engine.Application;
using Cindervale.Platform.Portal;

namespace Cindervale.Desktop.Cli;

/// <summary>What the command line asked of the desktop host.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    public bool VSync { get; init; } = true;

    /// <summary>Overrides the data folder; null keeps the engine's default.</summary>
    public string? DataDir { get; init; }

    public PortalMode Portal { get; init; } = PortalMode.Local;

    public PortalDevice Device { get; init; } = PortalDevice.Desktop;

    /// <summary>Replaces the language read from the locale; null keeps the locale's.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>Scene to start in; null starts the first scene of the build.</summary>
    public string? Scene { get; init; }

    /// <summary>Draws the frames-per-second overlay and logs the average at exit.</summary>
    public bool ShowFps { get; init; }

    /// <summary>PNG written after the last frame when set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to draw before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Runs the drawing benchmark instead of the game.</summary>
    public bool Bench { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Every log line on the terminal too; by default it shows warnings and errors only.</summary>
    public bool Verbose { get; init; }

    /// <summary>Mobile and tablet feed the mouse in as touches.</summary>
    public bool TouchEmulation => Device is PortalDevice.Mobile or PortalDevice.Tablet;
}
