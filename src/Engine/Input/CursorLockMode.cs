namespace Cindervale.Engine.Input;

/// <summary>How the window treats the system cursor.</summary>
public enum CursorLockMode
{
    /// <summary>The cursor moves freely.</summary>
    None,
    /// <summary>The cursor is held in the window's centre; only the mouse delta changes.</summary>
    Locked,
    /// <summary>The cursor cannot leave the window.</summary>
    Confined,
}
