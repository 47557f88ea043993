using Cindervale.Platform.Portal;

namespace Cindervale.Platform.Tests.Portal;

/// <summary>A game-side record like the one the game registers: the portal's fields, then its own.</summary>
public class TestSaves : PortalSaveRecord
{
    public int savedLevelIndex = -1;
    public int AllTime;
    public float SensitivityMobile = 0.2f;
}
