using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld.Portal;

/// <summary>
/// The portal's save record with the game's fields after the portal's own. The portal stores every public
/// field by name in declaration order, so names, types and order are the stored format; a stored record
/// that lacks a field keeps the default below.
/// </summary>
[Serializable]
public sealed class PortalSaves : PortalSaveRecord
{
    public int savedLevelIndex = -1;

    public int AllDeathCount;

    public int CurrentDeathCount;

    public int GamesFinished;

    public bool IsCurrentGameFinished;

    /// <summary>The graphics quality level the player chose last.</summary>
    public int UserGraphics;

    public float SensitivityDesktop = 0.01f;

    public float SensitivityMobile = 0.2f;

    /// <summary>Total play time in seconds.</summary>
    public int AllTime;

    /// <summary>The record <paramref name="world"/>'s portal holds now (it replaces it when it loads), as the game's type.</summary>
    public static PortalSaves Of(World world) => PortalSdk.For(world).SavesAs<PortalSaves>();
}
