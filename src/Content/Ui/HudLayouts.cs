using System.Numerics;

namespace Cindervale.Content.Ui;

/// <summary>
/// Where every piece of the menu's, the hub's and the courses' screens sits. Each builder asks here for its
/// slot by name (the name of the object it builds); a piece placed beside another follows it when it moves.
/// </summary>
public static class HudLayouts
{
    public const string Title = "Title";
    public const string Subtitle = "Subtitle";
    public const string Play = "Play";
    public const string Exit = "Exit";
    public const string SettingsButton = "Settings button";
    public const string LanguageButton = "Language button";
    public const string Version = "Version";
    public const string PortalLanguage = "Portal language";
    public const string HubButton = "Hub button";
    public const string ResetProgressButton = "Reset progress button";
    public const string DeathCount = "Death count";
    public const string SpeedrunTimer = "Speedrun timer";
    public const string SpeedrunButton = "Speedrun button";
    public const string RestartButton = "Restart button";
    public const string RespawnButton = "Respawn button";
    public const string FallButton = "Fall button";
    public const string ControlsHint = "Controls hint";
    public const string AdCountdown = "Ad countdown";
    public const string ZoneSlider = "Zone slider";
    public const string ZoneHint = "Hint";

    private const float Margin = 32f;
    private const float RowGap = 20f;

    // The top rows' buttons are 90 high and a 80-high button fits under them with this much air.
    private const float TopRowGap = 18f;

    /// <summary>The language button's size, the same on every screen.</summary>
    public static readonly Vector2 LanguageButtonSize = new(300f, 80f);

    public static readonly HudLayout Menu = new HudLayout()
        .At(Title, new HudSlot(UiBuilder.Top, new Vector2(0f, -120f), new Vector2(1400f, 180f)))
        .Beside(Subtitle, Title, HudSide.Below, 10f, new Vector2(1400f, 70f))
        // The island stands right of centre, the buttons in a column to its left.
        .At(Play, new HudSlot(UiBuilder.Center, new Vector2(-480f, 0f), new Vector2(420f, 120f)))
        .Beside(SettingsButton, Play, HudSide.Below, 30f, new Vector2(420f, 100f))
        .Beside(LanguageButton, SettingsButton, HudSide.Below, RowGap, LanguageButtonSize)
        .Beside(Exit, LanguageButton, HudSide.Below, RowGap, new Vector2(420f, 100f))
        .At(Version, new HudSlot(UiBuilder.BottomLeft, new Vector2(24f, 14f), new Vector2(400f, 40f)))
        .At(PortalLanguage, new HudSlot(UiBuilder.BottomRight, new Vector2(-24f, 16f), new Vector2(330f, 90f)));

    public static readonly HudLayout Hub = new HudLayout()
        .At(SettingsButton, new HudSlot(UiBuilder.TopLeft, new Vector2(Margin, -Margin), new Vector2(300f, 90f)))
        .At(LanguageButton, new HudSlot(UiBuilder.TopRight, new Vector2(-Margin, -Margin), LanguageButtonSize))
        .At(ZoneHint, new HudSlot(UiBuilder.Bottom, new Vector2(0f, 70f), new Vector2(1200f, 50f)))
        .Beside(ZoneSlider, ZoneHint, HudSide.Above, RowGap, new Vector2(700f, 36f));

    public static readonly HudLayout Course = new HudLayout()
        // "Back to hub" needs one line; the row still ends where the speedrun timer leaves room on a 4:3 screen.
        .At(HubButton, new HudSlot(UiBuilder.TopLeft, new Vector2(Margin, -Margin), new Vector2(250f, 90f)))
        .Beside(SettingsButton, HubButton, HudSide.Right, RowGap, new Vector2(270f, 90f))
        .Beside(LanguageButton, HubButton, HudSide.Below, TopRowGap, LanguageButtonSize)
        // Well apart from every other button, since it wipes the course (it asks first, too).
        .Beside(ResetProgressButton, LanguageButton, HudSide.Below, 140f, new Vector2(420f, 80f))
        .At(SpeedrunTimer, new HudSlot(UiBuilder.Top, new Vector2(0f, -Margin), new Vector2(440f, 100f)))
        .At(DeathCount, new HudSlot(UiBuilder.TopRight, new Vector2(-Margin, -Margin), new Vector2(300f, 90f)))
        .Beside(SpeedrunButton, DeathCount, HudSide.Below, TopRowGap, new Vector2(300f, 90f))
        .Beside(RestartButton, SpeedrunButton, HudSide.Left, RowGap, new Vector2(300f, 90f))
        // The game runs on under the countdown before an ad: it stands in a band at the side, clear of the
        // character and the path ahead, and low enough to stay clear of the respawn button on the widest screens.
        .Beside(AdCountdown, SpeedrunButton, HudSide.Below, RowGap, new Vector2(660f, 110f))
        // Above where the touch jump button sits.
        .At(RespawnButton, new HudSlot(UiBuilder.BottomRight, new Vector2(-40f, 400f), new Vector2(260f, 170f)))
        .Beside(FallButton, RespawnButton, HudSide.Left, 24f, new Vector2(460f, 170f))
        .At(ControlsHint, new HudSlot(UiBuilder.Bottom, new Vector2(0f, RowGap), new Vector2(1560f, 54f)));

    /// <summary>The table of the screen the settings window is built in.</summary>
    public static HudLayout For(SettingsScene scene) => scene switch
    {
        SettingsScene.Menu => Menu,
        SettingsScene.Hub => Hub,
        _ => Course,
    };
}
