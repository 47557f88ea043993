/*
 * Holds the scene component UiWindowsFacade and the plain class DefaultWindowsFacade to the same
 * behaviour by running the shared tests once for each. Registry builds the wanted kind around a
 * given window list, and the tests then call it through IWindowsFacade alone. Windows are real
 * components in a headless world, as lookup depends on what else sits on a window's object.
 */
using Cindervale.Engine.Core;
using Sources.Common.Installers;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Death;
using Tarnveld.Fall;
using Tarnveld.UI.Hub;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;

public sealed class WindowsFacadeTests : IDisposable
{
    /// <summary>
    /// A further facade kind needs its name here and a branch in Registry, because any name other
    /// than UiWindowsFacade there gives a DefaultWindowsFacade.
    /// </summary>
    public static TheoryData<string> Registries => new() { nameof(UiWindowsFacade), nameof(DefaultWindowsFacade) };

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The list keeps the order of the arguments, which decides the first match in Get, and it may
    /// hold null entries on purpose.
    /// </summary>
    private IWindowsFacade Registry(string kind, params Window[] windows)
    {
        if (kind == nameof(UiWindowsFacade))
        {
            var facade = _host.World.CreateObject("registry").AddComponent<UiWindowsFacade>();
            facade.Windows = windows;
            return facade;
        }
        return new DefaultWindowsFacade { Windows = windows };
    }

    /// <summary>
    /// Each call makes an object of its own. A test that wants two windows on one object adds the
    /// second to GameObject itself.
    /// </summary>
    private T NewWindow<T>(string name)
        where T : Window, new() => _host.World.CreateObject(name).AddComponent<T>();

    // The fall windows here stand for any window type and have no button of their own, which they report.
    private void ExpectFallWindows() => _host.ExpectError("has no FallButton");

    [Theory]
    [MemberData(nameof(Registries))]
    public void Get_ReturnsTheListedWindowOfThatType_AndFailsWhenNoneIsListed(string kind)
    {
        ExpectFallWindows();
        var death = NewWindow<DeathWindow>("death");
        var fall = NewWindow<FallWindow>("fall");
        var registry = Registry(kind, death, fall);

        Assert.Same(fall, registry.Get<FallWindow>());
        Assert.Same(death, registry.Get<DeathWindow>());
        var error = Assert.Throws<InvalidOperationException>(() => registry.Get<HubWindow>());
        Assert.Contains(nameof(HubWindow), error.Message);
        // Open and Close go through the same lookup, so an unlisted type fails for them with the
        // same exception type as for Get.
        Assert.Throws<InvalidOperationException>(() => registry.Open<HubWindow>());
        Assert.Throws<InvalidOperationException>(() => registry.Close<HubWindow>());
    }

    [Theory]
    [MemberData(nameof(Registries))]
    public void Get_FirstMatchIsAnotherWindowOnTheSameObject_GivesNullAndOpenFails(string kind)
    {
        ExpectFallWindows();
        var death = NewWindow<DeathWindow>("death");
        // This FallWindow is not listed itself, yet it makes the listed death window a match, as
        // lookup also sees the components on a window's object.
        death.GameObject.AddComponent<FallWindow>();
        var fall = NewWindow<FallWindow>("fall");
        var registry = Registry(kind, death, fall);

        // The search stops at the death entry, which is not itself a FallWindow, so the result is
        // null even though a real fall window is listed next. Open and Close then fail on that
        // null.
        Assert.Null(registry.Get<FallWindow>());
        Assert.Throws<NullReferenceException>(() => registry.Open<FallWindow>());
        Assert.Throws<NullReferenceException>(() => registry.Close<FallWindow>());
    }

    [Theory]
    [MemberData(nameof(Registries))]
    public void GetAll_YieldsListedWindowsThatAreThemselvesOfTheType_InOrder(string kind)
    {
        ExpectFallWindows();
        var death = NewWindow<DeathWindow>("death");
        death.GameObject.AddComponent<FallWindow>();
        var hub = NewWindow<HubWindow>("hub");
        var fall = NewWindow<FallWindow>("fall");
        var registry = Registry(kind, death, hub, fall);

        Assert.Equal(new Window[] { death, hub, fall }, registry.GetAll<Window>());
        Assert.Equal(new IWindow[] { death, hub, fall }, registry.GetAll<IWindow>());
        // Unlike Get, GetAll tests the listed entries themselves: the extra FallWindow on the
        // death object neither appears nor makes the death window count.
        Assert.Equal(new[] { fall }, registry.GetAll<FallWindow>());
    }

    [Theory]
    [MemberData(nameof(Registries))]
    public void OpenClosingOthers_ClosesEveryListedWindowBeforeTheLookup(string kind)
    {
        var death = NewWindow<DeathWindow>("death");
        // The unset entry sits at index 1, behind a valid window, so opening and closing the death
        // window by type finds its match before reaching it.
        var registry = Registry(kind, death, null!);

        registry.Open<DeathWindow>(closeOther: false);
        // Passes without touching the unset entry, which shows that closeOther is false when left
        // out.
        registry.Open<DeathWindow>();
        registry.Close<DeathWindow>();
        // Closing reaches the unset entry before any lookup, so even a type that is not listed fails on it.
        var error = Assert.Throws<NullReferenceException>(() => registry.Open<HubWindow>(closeOther: true));
        Assert.Contains("Window 1", error.Message);
        Assert.Throws<NullReferenceException>(() => registry.CloseAll());
    }

    [Fact]
    public void Windows_RefusesAMissingList()
    {
        // The check is in the property setter, so a null list fails on assignment and not at the
        // first lookup.
        Assert.Throws<ArgumentNullException>(() => new DefaultWindowsFacade { Windows = null! });
    }
}
