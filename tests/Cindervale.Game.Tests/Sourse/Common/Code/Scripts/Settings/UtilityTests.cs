/*
 * Checks the two Utility helpers that fill a component reference passed by ref. FindComponent
 * searches the whole world for an active component, while GetComponent looks only at the object it
 * is given. Both replace a reference that is null or destroyed and leave a live one alone. The
 * tests build small worlds of Probe objects on a headless host.
 */
using Cindervale.Engine.Core;
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings;

public sealed class UtilityTests : IDisposable
{
    /// <summary>
    /// Private to these tests, so a search for this type can find only the probes they create.
    /// </summary>
    private sealed class Probe : Component
    {
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// world.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private Probe NewProbe(string name, bool active = true)
    {
        var gameObject = _host.World.CreateObject(name);
        // Set before the component is added, so an inactive probe is not active at any moment.
        gameObject.SetActive(active);
        return gameObject.AddComponent<Probe>();
    }

    [Fact]
    public void FindComponent_EmptyReference_TakesTheFirstActiveOne()
    {
        // Made first on purpose: a search that ignored the active state would return this one.
        NewProbe("hidden", active: false);
        var first = NewProbe("first");
        NewProbe("second");
        Probe? found = null;

        Utility.FindComponent(ref found);

        Assert.Same(first, found);
    }

    [Fact]
    public void FindComponent_LiveReference_IsLeftAsItIs()
    {
        NewProbe("first");
        var set = NewProbe("set in the scene");
        Probe? reference = set;

        Utility.FindComponent(ref reference);

        Assert.Same(set, reference);
    }

    [Fact]
    public void FindComponent_NoActiveComponent_LeavesReferenceEmpty()
    {
        NewProbe("hidden", active: false);
        Probe? found = null;

        Utility.FindComponent(ref found);

        Assert.Null(found);
    }

    [Fact]
    public void FindComponent_DestroyedReference_IsReplaced()
    {
        var destroyed = NewProbe("gone");
        var other = NewProbe("other");
        _host.World.Destroy(destroyed.GameObject);
        // Destruction is complete after a frame. The variable below still holds a non-null C#
        // object, so the helper has to recognise the destroyed state and not just null.
        _host.RunFrames(1);
        Probe? reference = destroyed;

        Utility.FindComponent(ref reference);

        Assert.Same(other, reference);
    }

    [Fact]
    public void GetComponent_FillsEmptyOrDestroyedFromTheGivenObjectOnly()
    {
        var elsewhere = NewProbe("elsewhere");
        var target = _host.World.CreateObject("target");
        Probe? reference = null;

        // A probe exists elsewhere in the world, but the target has none, so the reference stays
        // null.
        Utility.GetComponent(target, ref reference);
        Assert.Null(reference);

        var own = target.AddComponent<Probe>();
        Utility.GetComponent(target, ref reference);
        Assert.Same(own, reference);

        // The target has its own probe by now, yet a live reference to another object's probe is
        // kept until that probe is destroyed below.
        Probe? live = elsewhere;
        Utility.GetComponent(target, ref live);
        Assert.Same(elsewhere, live);

        _host.World.Destroy(elsewhere);
        _host.RunFrames(1);
        Utility.GetComponent(target, ref live);
        Assert.Same(own, live);
    }

    [Fact]
    public void GetComponent_WithoutObject_Throws()
    {
        Probe? reference = null;

        Assert.Throws<ArgumentNullException>(() => Utility.GetComponent(null!, ref reference));
    }
}
