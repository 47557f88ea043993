/*
 * Checks that a TriggerArea turns physics contacts on chosen layers into enter, stay and exit
 * events, by way of a TriggerAndCollision relay on the same object. Zone builds the area while
 * inactive and then switches it on, Mover makes a body that waits outside, and PassThrough takes
 * it in and out again. Events collect in _raised, which the tests read either in full or through
 * Distinct.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Effects;
using Tarnveld.Common;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Misc.Common;

public sealed class TriggerAreaTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: GetMask turns 8 into 1 &lt;&lt; 8, which is 256.
    /// </summary>
    private const int PlayerLayer = 8;
    private const int OtherLayer = 9;
    /// <summary>
    /// The zone is 2 wide and reaches from -1 to 1, while a mover of width 1 placed here covers 5.5
    /// to 6.5, so they do not touch.
    /// </summary>
    private static readonly Vector3 Outside = new(6f, 0f, 0f);

    /// <summary>
    /// Overrides Enter and Exit without calling the base, which is what raises the two events, so
    /// only Calls sees them.
    /// </summary>
    private sealed class OwnZone : TriggerArea
    {
        public List<string> Calls { get; } = new();

        public override void Enter() => Calls.Add("enter");

        public override void Exit() => Calls.Add("exit");
    }

    /// <summary>
    /// Skips the base Awake, so the relay is not set up when the zone is enabled.
    /// </summary>
    private sealed class ForgetfulZone : TriggerArea
    {
        protected override void Awake()
        {
        }
    }

    // One physics step per frame.
    private readonly HeadlessHost _host = new(frameSeconds: 0.02);
    private readonly List<string> _raised = new();

    public void Dispose() => _host.Dispose();

    private T Zone<T>(Action<GameObject>? before = null)
        where T : TriggerArea, new()
    {
        var gameObject = _host.World.CreateObject("zone");
        // Kept inactive during setup, because the zone hands its mask to the relay once on
        // creation; a mask set after that would not reach it.
        gameObject.SetActive(false);
        var collider = gameObject.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(2f, 2f, 2f);
        // Lets a test add components before the zone exists, such as a relay that it should find.
        before?.Invoke(gameObject);
        var zone = gameObject.AddComponent<T>();
        zone.TriggerLayerMask = LayerMask.GetMask(PlayerLayer);
        zone.OnEnterEvent += () => _raised.Add("enter");
        zone.OnExitEvent += () => _raised.Add("exit");
        zone.OnStayEvent += () => _raised.Add("stay");
        // Creation and enabling run here, with mask, collider and listeners all in place.
        gameObject.SetActive(true);
        return zone;
    }

    private GameObject Mover(int layer)
    {
        var gameObject = _host.World.CreateObject("mover");
        gameObject.Layer = layer;
        gameObject.Transform.Position = Outside;
        gameObject.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = gameObject.AddComponent<Rigidbody>();
        // Kinematic and free of gravity, so the body stays where the test puts it.
        body.IsKinematic = true;
        body.UseGravity = false;
        return gameObject;
    }

    private void PassThrough(GameObject mover)
    {
        mover.Transform.Position = Vector3.Zero;
        // At one physics step per frame this gives three steps inside: enough for an enter and at
        // least one stay.
        _host.RunFrames(3);
        mover.Transform.Position = Outside;
        _host.RunFrames(3);
    }

    /// <summary>
    /// Merges runs of equal events, because the number of stays depends on the number of steps:
    /// enter, stay, stay, exit becomes enter, stay, exit.
    /// </summary>
    private List<string> Distinct() => _raised.Where((e, i) => i == 0 || _raised[i - 1] != e).ToList();

    [Fact]
    public void ColliderOnAMaskedLayer_RaisesEnterStayAndExit()
    {
        Zone<TriggerArea>();
        var mover = Mover(PlayerLayer);
        _host.RunFrames(2);

        PassThrough(mover);

        Assert.Equal(new[] { "enter", "stay", "exit" }, Distinct());
        // Counted on the raw list, since Distinct would hide two enters in a row.
        Assert.Single(_raised, e => e == "enter");
    }

    [Fact]
    public void ColliderOutsideTheMask_RaisesNothing()
    {
        Zone<TriggerArea>();
        var mover = Mover(OtherLayer);
        _host.RunFrames(2);

        PassThrough(mover);

        Assert.Empty(_raised);
    }

    [Fact]
    public void DisabledZone_RaisesNothing_AndReenabledOneRaisesOnce()
    {
        var zone = Zone<TriggerArea>();
        var mover = Mover(PlayerLayer);
        _host.RunFrames(2);

        // The body goes in and out completely while the zone is off, so no contact is left over
        // for the second half.
        zone.Enabled = false;
        PassThrough(mover);
        Assert.Empty(_raised);

        // Repeated switching would show up as doubled events if an earlier enable had left its
        // listener on the relay.
        zone.Enabled = true;
        zone.Enabled = false;
        zone.Enabled = true;
        PassThrough(mover);
        Assert.Single(_raised, e => e == "enter");
        Assert.Single(_raised, e => e == "exit");
    }

    [Fact]
    public void RelayAlreadyOnTheObject_IsUsedAndGetsTheZonesMaskOnce()
    {
        TriggerAndCollision? existing = null;
        var zone = Zone<TriggerArea>(o => existing = o.AddComponent<TriggerAndCollision>());

        var relays = new List<TriggerAndCollision>();
        zone.GameObject.GetComponents(relays);
        // Exactly one relay, and the same one: the zone must not add a second beside it.
        Assert.Same(existing, Assert.Single(relays));
        Assert.Equal(1 << PlayerLayer, existing!.TriggerLayerMask);

        // Changing the zone's mask later leaves the relay at 1 << 8, which shows that the mask is
        // copied once and not kept in step.
        zone.TriggerLayerMask = LayerMask.GetMask(OtherLayer);
        Assert.Equal(1 << PlayerLayer, existing.TriggerLayerMask);
    }

    [Fact]
    public void ObjectWithoutRelay_GetsOneOnCreation()
    {
        var zone = Zone<TriggerArea>();

        Assert.Equal(1 << PlayerLayer, zone.GetComponent<TriggerAndCollision>()!.TriggerLayerMask);
    }

    [Fact]
    public void SubclassOverrides_ReplaceTheBaseEvents_WhileStayStillRaises()
    {
        var zone = Zone<OwnZone>();
        var mover = Mover(PlayerLayer);
        _host.RunFrames(2);

        PassThrough(mover);

        Assert.Equal(new[] { "enter", "exit" }, zone.Calls);
        // Stay has no override here, so it still goes through the base event, while enter and exit
        // are missing from _raised.
        Assert.Equal(new[] { "stay" }, Distinct());
    }

    [Fact]
    public void SubclassSkippingTheBaseCreationStep_FailsClearlyWhenEnabled()
    {
        _host.LogCapture.Clear();
        _host.ExpectError("must call the base creation step first");

        // Declared before Zone is called, because the failure happens when Zone switches the
        // object on.
        Zone<ForgetfulZone>();

        Assert.Contains(_host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Exception), m => m.Contains("must call the base creation step first"));
    }
}
