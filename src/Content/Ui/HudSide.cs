namespace Cindervale.Content.Ui;

/// <summary>Where a slot sits next to the one it follows.</summary>
public enum HudSide
{
    Right,
    Left,
    Above,
    Below,
}
