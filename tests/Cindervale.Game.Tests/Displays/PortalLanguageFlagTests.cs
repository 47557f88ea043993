/*
 * Checks that flag images follow the portal's language and the changes made through the language
 * control. Start opens the portal, sets its language, fills the shared flag list and loads a Menu
 * scene with one control and two flag displays. The scene's build callback stores these in fields,
 * so they are usable only after Start. Tests then call ChangeLanguage and compare sprites by
 * reference; a flag belongs to the language code at the same index.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Game.Tests.Displays;

public sealed class PortalLanguageFlagTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Sprite> _flags = new();
    private LanguageChange _control = null!;
    private Image _first = null!;
    private Image _second = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The portal's language is set before the scene loads, so the components find it when their
    /// first frames run. A flagCount below the number of codes leaves the last codes without a
    /// sprite.
    /// </summary>
    private void Start(string portalCode, string[] codes, int flagCount, PortalMode mode = PortalMode.None)
    {
        PortalSdk.Start(_host.World, new PortalOptions { Mode = mode });
        PortalSdk.For(_host.World).Saves.language = portalCode;
        for (var i = 0; i < flagCount; i++)
        {
            _flags.Add(new Sprite("flag " + i, 1, 1, new byte[4]));
        }
        _host.World.Scenes.Register(new SceneDefinition("Menu", "Menu", b =>
        {
            var control = b.CreateObject(Localize.ControlObjectName);
            _control = control.AddComponent<LanguageChange>();
            _control.Languages = codes.ToList();
            control.AddComponent<LocalisationFlags>().Flags = _flags;
            _first = Flag(b, "Flag A");
            _second = Flag(b, "Flag B");
        }));
        _host.World.Scenes.Load("Menu");
        _host.RunFrames(2);
    }

    private static Image Flag(SceneBuilder b, string name)
    {
        var flag = b.CreateObject(name);
        var image = flag.AddComponent<Image>();
        flag.AddComponent<LocalizeImageDisplay>();
        return image;
    }

    [Fact]
    public void Start_ShowsThePortalsFlag_AndAClickWrapsToTheFirstCode_OnEveryDisplay()
    {
        // "tr" is index 2 of three, so the click wraps to index 0, "ru", and the portal's own
        // language must follow.
        Start("tr", new[] { "ru", "en", "tr" }, 3);
        Assert.Equal((2, _flags[2], _flags[2]), (_control.LanguageIndex, _first.Sprite, _second.Sprite));
        _control.ChangeLanguage();
        Assert.Equal(("ru", 0), (_control.Language, _control.LanguageIndex));
        Assert.Same(_flags[0], _first.Sprite);
        Assert.Same(_flags[0], _second.Sprite);
        Assert.Equal("ru", PortalSdk.For(_host.World).Language.Code);
    }

    [Fact]
    public void ALaterRun_ShowsTheStoredPortalLanguage_OnceThePortalsSavedDataIsReady()
    {
        Directory.CreateDirectory(_host.DataFolderPath);
        // The file has to exist before the portal starts. Its "en" differs from the "ru" passed to
        // Start, so the flag tells which value is in force: flag 0 at first, flag 1 once the saved
        // data is ready.
        File.WriteAllText(Path.Combine(_host.DataFolderPath, "portal-saves.json"), """{ "isFirstSession": false, "language": "en" }""");
        Start("ru", new[] { "ru", "en", "tr" }, 3, PortalMode.Local);
        Assert.Same(_flags[0], _first.Sprite);

        _host.RunSeconds(1);

        Assert.Equal(("en", 1), (_control.Language, _control.LanguageIndex));
        Assert.Same(_flags[1], _first.Sprite);
        Assert.Same(_flags[1], _second.Sprite);
    }

    [Fact]
    public void ADisabledDisplay_KeepsTheOldFlag_UntilTheNextChange()
    {
        Start("ru", new[] { "ru", "en" }, 2);
        // While inactive, this display misses the change from index 0 to 1, and activating it
        // doesn't catch it up. The second change wraps from 1 to 0, so flag 0 is expected on both
        // images.
        _second.GameObject.SetActive(false);
        _control.ChangeLanguage();
        _second.GameObject.SetActive(true);
        Assert.Same(_flags[0], _second.Sprite);
        _control.ChangeLanguage();
        Assert.Same(_flags[0], _second.Sprite);
        Assert.Same(_flags[0], _first.Sprite);
    }

    /// <summary>
    /// Two ways to lack a flag: "de" is not among the codes, while "en" is at index 1 when only
    /// flag 0 exists.
    /// </summary>
    [Theory]
    [InlineData("de", new[] { "ru", "en" }, 2)]
    [InlineData("en", new[] { "ru", "en" }, 1)]
    public void ACodeWithoutAFlag_LeavesTheImage_WithAWarning(string portalCode, string[] codes, int flagCount)
    {
        Start(portalCode, codes, flagCount);
        Assert.Null(_first.Sprite);
        Assert.NotEmpty(_host.LogCapture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AnUnlistedPortalCode_KeepsTheImage_AndAClickStartsTheCycleAtTheFirstCode()
    {
        Start("de", new[] { "ru", "en", "tr" }, 3);
        // An unlisted code gives index -1 but stays the current language; one step on from -1 is
        // index 0.
        Assert.Equal((-1, "de"), (_control.LanguageIndex, _control.Language));
        Assert.Null(_first.Sprite);
        _control.ChangeLanguage();
        Assert.Equal((0, "ru"), (_control.LanguageIndex, _control.Language));
        Assert.Same(_flags[0], _first.Sprite);
        _control.ChangeLanguage();
        Assert.Equal(("en", "en"), (_control.Language, PortalSdk.For(_host.World).Language.Code));
        Assert.Same(_flags[1], _second.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClick_WithNoUsableCode_LogsAndSwitchesNothing(bool oneBlankCode)
    {
        // A list with just a blank code must behave like an empty one: nothing to switch to, so
        // "ru" stays.
        Start("ru", oneBlankCode ? new[] { " " } : Array.Empty<string>(), 0);
        _control.ChangeLanguage();
        Assert.Equal("ru", PortalSdk.For(_host.World).Language.Code);
        Assert.NotEmpty(_host.LogCapture.Messages(LogLevel.Warning));
    }
}
