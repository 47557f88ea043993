namespace Cindervale.Desktop.Cli;

/// <summary>Which web-games portal stand-in answers the game.</summary>
public enum PortalMode
{
    /// <summary>No portal answers; its saved-data-ready event never comes.</summary>
    None,

    /// <summary>The emulated portal that keeps its records in the data folder.</summary>
    Local,
}
