namespace Cindervale.Platform.Portal;

/// <summary>How the web-games portal answers, chosen at start-up with <c>--portal</c>.</summary>
public enum PortalMode
{
    /// <summary>No portal answers: saved data never comes, the environment keeps its defaults, ads never open.</summary>
    None = 0,

    /// <summary>An emulated portal that keeps its save record and leaderboard in the data folder and shows ads as overlays.</summary>
    Local = 1,
}
