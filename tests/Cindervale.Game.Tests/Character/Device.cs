namespace Cindervale.Game.Tests.Character;

/// <summary>The portal set-ups the input chain tells apart.</summary>
public enum Device
{
    /// <summary>No portal answers: desktop flag set, mobile and SDK-ready clear.</summary>
    NoPortal,

    /// <summary>The local portal reporting a desktop, SDK ready.</summary>
    WebDesktop,

    /// <summary>The local portal reporting a phone, SDK ready.</summary>
    WebMobile,

    /// <summary>The local portal reporting a tablet: neither desktop nor mobile.</summary>
    WebTablet,
}
