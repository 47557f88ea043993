namespace Cindervale.Platform.Portal;

/// <summary>The device the local portal reports, chosen at start-up with <c>--device</c>.</summary>
public enum PortalDevice
{
    Desktop = 0,
    Mobile = 1,
    Tablet = 2,
    Tv = 3,
}
