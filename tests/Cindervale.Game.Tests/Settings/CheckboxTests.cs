/*
 * Checks how checkboxes keep their tick in the preference store and how that tick decides whether
 * a confirmation window opens. Load builds a scene in which DisplayCheckboxes holds just the start
 * checkbox, so the restart checkbox shows what happens without a listener that stores. Clicks go
 * through the toggle's pointer handler, as a player's would. Values a test wants to find at start
 * must be put into World.Prefs before Load.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Game.Tests.Settings;

public sealed class CheckboxTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private World World => _data.World;

    /// <summary>A confirmation window holding a start checkbox, and a second checkbox that no list holds.</summary>
    private sealed record Scene(WindowCheckbox Window, CheckboxStart Listed, CheckboxRestart Unlisted, DisplayCheckboxes Display);

    private Scene Load()
    {
        // The builder callback assigns this while the scene is being built, which is why the
        // return below can assert that it is not null.
        Scene? scene = null;
        World.Scenes.Register(new SceneDefinition("Checkboxes", "Checkboxes", b =>
        {
            var windowObject = b.CreateObject("Confirm");
            windowObject.AddComponent<ToggledWindow>();
            var window = windowObject.AddComponent<WindowCheckbox>();
            var listed = NewCheckbox<CheckboxStart>(b, "Start");
            var unlisted = NewCheckbox<CheckboxRestart>(b, "Restart");
            window.Checkbox = listed;
            var display = b.CreateObject("Display").AddComponent<DisplayCheckboxes>();
            display.Checkboxes = new List<Checkbox> { listed };
            scene = new Scene(window, listed, unlisted, display);
        }));
        World.Scenes.Load("Checkboxes");
        _data.Host.RunFrames(1);
        return scene!;
    }

    private static T NewCheckbox<T>(SceneBuilder builder, string name)
        where T : Checkbox, new()
    {
        var gameObject = builder.CreateObject(name);
        var checkbox = gameObject.AddComponent<T>();
        checkbox.Toggle = gameObject.AddComponent<Toggle>();
        return checkbox;
    }

    private static void Click(Toggle toggle) => ((IPointerClickHandler)toggle).OnPointerClick(new PointerEventData());

    [Theory]
    [InlineData(typeof(CheckboxStart), "CheckboxStart")]
    [InlineData(typeof(CheckboxRestart), "CheckboxRestart")]
    [InlineData(typeof(CheckboxCancel), "CheckboxCancel")]
    public void EachCheckbox_IsStoredUnderItsOwnKey(Type type, string key)
    {
        // The component is created without a game object or world, so its key must be available
        // before it is attached to anything.
        var checkbox = (Checkbox)Activator.CreateInstance(type)!;
        Assert.Equal(key, checkbox.SavingData);
    }

    /// <summary>
    /// Null stands for a key that was never written and must read like 0. The rows 2 and -1 rule
    /// out tests such as "equals 1" or "greater than 0".
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void StoredValue_AnythingButZeroIsTicked_AndTheToggleShowsIt(int? stored, bool ticked)
    {
        if (stored is { } value)
        {
            World.Prefs.SetInt("CheckboxStart", value);
        }

        var scene = Load();

        Assert.Equal(ticked, scene.Listed.GiveSavableCheckbox());
        Assert.Equal(ticked, scene.Listed.IsCheckboxActive());
        Assert.Equal(ticked, scene.Window.IsCheckBoxActive());
        Assert.Equal(ticked, scene.Listed.Toggle!.IsOn);
    }

    [Fact]
    public void NothingStored_TurnOnOpensTheWindow_TickingStoresOneAtOnce_AndTheWindowNoLongerOpens()
    {
        var scene = Load();
        var window = scene.Window.GetComponent<ToggledWindow>()!;

        scene.Window.TurnOn();
        Assert.True(window.On);

        Click(scene.Listed.Toggle!);
        // A second store opened on the same data folder sees only what has reached the disk, so
        // this proves the tick was written without waiting for a later save.
        Assert.Equal(1, new KeyValueStore(World.App.DataFolder, World.Log).GetInt("CheckboxStart"));

        // The window is still open from the first TurnOn; without closing it, the check below
        // could not tell a refused opening from the old one.
        scene.Window.TurnOff();
        scene.Window.TurnOn();
        Assert.False(window.On);
    }

    [Fact]
    public void StoredTwo_UntickingStoresZero()
    {
        World.Prefs.SetInt("CheckboxStart", 2);
        var scene = Load();

        Click(scene.Listed.Toggle!);

        // The fallback of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(0, World.Prefs.GetInt("CheckboxStart", -1));
    }

    [Fact]
    public void CheckboxInNoEnabledList_ChangesItsToggleButStoresNothing()
    {
        var scene = Load();
        var changes = new List<Checkbox>();
        scene.Unlisted.OnChange += changes.Add;

        Click(scene.Unlisted.Toggle!);
        // With the list disabled, the listed checkbox is in the same position as the unlisted one:
        // its click must not reach the store either.
        scene.Display.Enabled = false;
        Click(scene.Listed.Toggle!);

        Assert.True(scene.Unlisted.Toggle!.IsOn);
        Assert.Equal(new Checkbox[] { scene.Unlisted }, changes);
        Assert.False(World.Prefs.HasKey("CheckboxRestart"));
        Assert.False(World.Prefs.HasKey("CheckboxStart"));
    }

    [Fact]
    public void TurnOn_RefreshesTheCheckboxFromTheStore_AfterOpening()
    {
        var scene = Load();
        // Ticked by hand with no list listening, so only the toggle changed.
        scene.Display.Enabled = false;
        Click(scene.Listed.Toggle!);

        scene.Window.TurnOn();

        Assert.True(scene.Window.GetComponent<ToggledWindow>()!.On);
        // The store has no value for this key, so the refresh takes the hand-made tick away again.
        Assert.False(scene.Listed.Toggle!.IsOn);
    }
}
