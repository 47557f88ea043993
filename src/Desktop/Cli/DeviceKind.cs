namespace Cindervale.Desktop.Cli;

/// <summary>The device the local portal reports; mobile and tablet turn on touch emulation.</summary>
public enum DeviceKind
{
    Desktop,
    Mobile,
    Tablet,
    Tv,
}
