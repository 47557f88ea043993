namespace Cindervale.Platform.Portal;

/// <summary>What the portal says about the player's device and the portal site.</summary>
public sealed class PortalEnvironment
{
    internal PortalEnvironment(PortalDevice device)
    {
        IsDesktop = device == PortalDevice.Desktop;
        IsMobile = device == PortalDevice.Mobile;
        IsTablet = device == PortalDevice.Tablet;
        IsTv = device == PortalDevice.Tv;
    }

    public bool IsDesktop { get; }

    public bool IsMobile { get; }

    public bool IsTablet { get; }

    public bool IsTv { get; }

    /// <summary>The portal site's top-level domain, such as "ru".</summary>
    public string Domain { get; } = "ru";

    /// <summary>The player's language code as the portal sees it.</summary>
    public string Language { get; } = "ru";
}
