using Cindervale.Platform.Portal;

namespace YG;

/// <summary>
/// The portal's save record with the game's fields after the portal's own. Member names, types and
/// order are the stored format.
/// </summary>
public sealed class PortalSaves : PortalSaveRecord
{
    public int savedLevelIndex = -1;
    public int AllDeathCount;
    public int CurrentDeathCount;
    public int GamesFinished;
    public bool IsCurrentGameFinished;
    public int UserGraphics;
    public float SensitivityDesktop = 0.01f;
    public float SensitivityMobile = 0.2f;

    /// <summary>Total play time in seconds.</summary>
    public int AllTime;
}
