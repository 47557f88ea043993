/*
 * Tests how pointer states become enter, down, drag, up, click and exit calls on UI objects. Boxes
 * from TracedBox write each call to ui.Trace as event, object name and pointer id, so a test can
 * compare the whole sequence. Mouse delivers one mouse state at once, while Pointer collects
 * states until Frame delivers them, which lets several fingers share a frame.
 */
using System.Numerics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// This is the -1 in the expected trace lines; touches carry their finger id instead.
    /// </summary>
    private const int Mouse = PointerEventData.MousePointerId;

    [Theory]
    // Back spans 0..200, Front 100..300 (later sibling, drawn on top), Top is on a canvas sorted above both.
    [InlineData(50, 50, "Back")]
    [InlineData(150, 50, "Front")]
    [InlineData(250, 50, "Front")]
    [InlineData(450, 50, "Top")]
    [InlineData(1000, 1000, null)]
    public void Down_GoesToTheTopmostTarget(float x, float y, string? expected)
    {
        using var ui = new UiFixture();
        var topCanvas = ui.World.CreateObject("Overlay").AddComponent<Canvas>();
        topCanvas.SortOrder = 1;
        ui.TracedBox("Top", 400, 0, 100, 100, topCanvas.GameObject);
        // Made after the overlay but sorted under it.
        ui.Canvas.SortOrder = 0;
        ui.TracedBox("Back", 0, 0, 200, 100);
        ui.TracedBox("Front", 100, 0, 200, 100);

        ui.Mouse(x, y, pressed: true);

        // A press by a pointer not seen before gives an enter ahead of the down; a press that hits
        // nothing leaves no trace.
        Assert.Equal(expected is null ? [] : new[] { $"enter {expected} {Mouse}", $"down {expected} {Mouse}" }, ui.Trace);
        Assert.Equal(expected is not null, ui.World.Ui.IsPointerOverUi());
    }

    /// <summary>
    /// Cover lies exactly over Beneath and is drawn later, so it takes the press unless its group
    /// lets pointers pass. The pointer is over the UI in both cases, because one of the two boxes
    /// is hit.
    /// </summary>
    [Theory]
    [InlineData(false, "Beneath", true)]
    [InlineData(true, "Cover", true)]
    public void CanvasGroupThatBlocksNothing_LetsThePointerThrough(bool coverBlocks, string expected, bool overUi)
    {
        using var ui = new UiFixture();
        ui.TracedBox("Beneath", 0, 0, 100, 100);
        var cover = ui.TracedBox("Cover", 0, 0, 100, 100);
        cover.AddComponent<CanvasGroup>().BlocksRaycasts = coverBlocks;

        ui.Mouse(50, 50, pressed: true);

        Assert.Contains($"down {expected} {Mouse}", ui.Trace);
        // One down line in total shows that the press does not reach both boxes.
        Assert.Single(ui.Trace, line => line.StartsWith("down"));
        Assert.Equal(overUi, ui.World.Ui.IsPointerOverUi());
    }

    [Fact]
    public void NonBlockingGroupOverNothing_LeavesThePointerOffTheUi()
    {
        using var ui = new UiFixture();
        var ghost = ui.TracedBox("Ghost", 0, 0, 100, 100);
        ghost.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        ui.Mouse(50, 50, pressed: true);

        Assert.Empty(ui.Trace);
        Assert.False(ui.World.Ui.IsPointerOverUi());
    }

    [Fact]
    public void MovingAcrossTargets_PairsEveryEnterWithAnExit()
    {
        using var ui = new UiFixture();
        ui.TracedBox("A", 0, 0, 100, 100);
        ui.TracedBox("B", 200, 0, 100, 100);

        ui.Mouse(50, 50);
        // This move stays inside A and must add no line. The last one, at 500, hits nothing and so
        // brings the exit from B.
        ui.Mouse(60, 50);
        ui.Mouse(250, 50);
        ui.Mouse(500, 50);

        Assert.Equal(["enter A -1", "exit A -1", "enter B -1", "exit B -1"], ui.Trace);
    }

    /// <summary>
    /// Entering goes from the object hit outwards to its parent. At (300, 300) the pointer is still
    /// inside the panel, so the panel gets its exit only at the last move.
    /// </summary>
    [Fact]
    public void MovingFromChildToParent_ExitsOnlyTheChild()
    {
        using var ui = new UiFixture();
        var panel = ui.TracedBox("Panel", 0, 0, 400, 400);
        ui.TracedBox("Button", 10, 10, 50, 50, panel);

        ui.Mouse(20, 20);
        ui.Mouse(300, 300);
        ui.Mouse(900, 900);

        Assert.Equal(["enter Button -1", "enter Panel -1", "exit Button -1", "exit Panel -1"], ui.Trace);
    }

    /// <summary>
    /// The release lands on A, on B and on nothing. The up goes to A, which took the press, in all
    /// three cases, but only the first makes a click.
    /// </summary>
    public static TheoryData<float, string[]> ReleaseCases => new()
    {
        { 50f, ["up A -1", "click A -1"] },
        { 250f, ["up A -1"] },
        { 900f, ["up A -1"] },
    };

    [Theory]
    [MemberData(nameof(ReleaseCases))]
    public void Click_OnlyWhenDownAndUpLandOnTheSameTarget(float releaseX, string[] expected)
    {
        using var ui = new UiFixture();
        ui.TracedBox("A", 0, 0, 100, 100);
        ui.TracedBox("B", 200, 0, 100, 100);
        ui.Mouse(50, 50, pressed: true);

        ui.Mouse(releaseX, 50, released: true);

        // Moving to the release point can add enter and exit lines, which are not the subject here
        // and are filtered out.
        Assert.Equal(expected, ui.Trace.Where(line => line.StartsWith("up") || line.StartsWith("click")));
    }

    [Fact]
    public void SeveralTouches_AreTrackedByFingerId()
    {
        using var ui = new UiFixture();
        ui.TracedBox("A", 0, 0, 100, 100);
        ui.TracedBox("B", 200, 0, 100, 100);

        ui.Pointer(3, 50, 50, pressed: true).Pointer(7, 250, 50, pressed: true).Frame();
        // Finger 7 is passed again although it has not moved, because a touch missing from a frame
        // is taken as gone. Only finger 3 has a delta, so only it gets a drag line.
        ui.Pointer(3, 60, 50, delta: new Vector2(10, 0)).Pointer(7, 250, 50).Frame();
        ui.Pointer(3, 60, 50, released: true).Pointer(7, 250, 50).Frame();
        // A touch leaves the UI with its release, so finger 3 no longer counts while finger 7,
        // still down, does.
        Assert.True(ui.World.Ui.IsPointerOverUi(7));
        Assert.False(ui.World.Ui.IsPointerOverUi(3));
        ui.Pointer(7, 260, 50, released: true).Frame();

        Assert.Equal(
            [
                "enter A 3", "down A 3", "enter B 7", "down B 7",
                "drag(10,0) A 3",
                "up A 3", "click A 3", "exit A 3",
                "up B 7", "click B 7", "exit B 7",
            ],
            ui.Trace);
    }

    [Fact]
    public void Drag_FollowsTheObjectThatGotTheDown_EvenOffIt()
    {
        using var ui = new UiFixture();
        ui.TracedBox("Stick", 0, 0, 100, 100);
        // Movement before any press must produce no drag, so this frame leaves no trace.
        ui.Pointer(Mouse, 300, 300, delta: new Vector2(5, 5)).Frame();
        ui.Mouse(50, 50, pressed: true);

        // At x = 400 the pointer is off the box, which ends at 100. The exit comes first, yet the
        // drag still goes to Stick because it took the down.
        ui.Pointer(Mouse, 400, 50, delta: new Vector2(350, 0)).Frame();

        Assert.Equal(["enter Stick -1", "down Stick -1", "exit Stick -1", "drag(350,0) Stick -1"], ui.Trace);
    }

    [Fact]
    public void TouchThatVanishesWithoutRelease_StillGetsUpAndExit()
    {
        using var ui = new UiFixture();
        ui.TracedBox("A", 0, 0, 100, 100);
        ui.Pointer(0, 50, 50, pressed: true).Frame();

        // A frame without finger 0 ends its touch. The box gets an up and an exit so that it is
        // not left pressed, but no click, although the finger was last seen on it.
        ui.Frame();

        Assert.Equal(["enter A 0", "down A 0", "up A 0", "exit A 0"], ui.Trace);
    }

    [Fact]
    public void PointerEventData_CarriesPositionAndPressPosition()
    {
        using var ui = new UiFixture();
        var box = ui.TracedBox("A", 0, 0, 100, 100);
        PointerEventData? seen = null;
        // The probe sits beside the box's own trace handler and keeps the data of the drag for the
        // checks below.
        box.AddComponent<DragProbe>().Seen = data => seen = data;
        ui.Mouse(10, 20, pressed: true);

        ui.Pointer(Mouse, 40, 60, delta: new Vector2(30, 40)).Frame();

        Assert.NotNull(seen);
        Assert.Equal(new Vector2(40, 60), seen.Position);
        Assert.Equal(new Vector2(30, 40), seen.Delta);
        // The press position stays at (10, 20) while Position moves on to (40, 60).
        Assert.Equal(new Vector2(10, 20), seen.PressPosition);
    }

    /// <summary>
    /// A disabled handler counts as absent: the child is what the pointer hits, but both the enter
    /// and the down pass on to the panel, the nearest parent with an enabled handler.
    /// </summary>
    [Fact]
    public void DisabledHandler_IsSkipped_AndTheEventGoesToTheParent()
    {
        using var ui = new UiFixture();
        var panel = ui.TracedBox("Panel", 0, 0, 400, 400);
        var child = ui.TracedBox("Child", 0, 0, 100, 100, panel);
        child.GetComponent<PointerTrace>()!.Enabled = false;

        ui.Mouse(50, 50, pressed: true);

        Assert.Equal(["enter Panel -1", "down Panel -1"], ui.Trace);
    }

    private sealed class DragProbe : Cindervale.Engine.Core.Component, IDragHandler
    {
        public Action<PointerEventData>? Seen { get; set; }

        public void OnDrag(PointerEventData eventData) => Seen?.Invoke(eventData);
    }

    [Fact]
    public void HandlerThatThrows_IsLogged_AndTheRestOfTheClickStillArrives()
    {
        using var ui = new UiFixture();
        // The exception thrown below is intended, so the fixture is told of it before the click.
        ui.Host.ExpectError("handler broke on click");
        var button = ui.TracedBox("Button", 0, 0, 100, 100);
        button.AddComponent<ThrowingClick>();
        // TracedBox has already added one trace handler, and this second one comes after the
        // handler that throws. Both must see the click, hence the count of two below.
        button.AddComponent<PointerTrace>().Trace = ui.Trace;

        ui.Mouse(50, 50, pressed: true);
        ui.Mouse(50, 50, released: true);

        Assert.Equal(2, ui.Trace.Count(line => line == $"click Button {Mouse}"));
        Assert.Contains(ui.Host.LogCapture.Messages(Cindervale.Engine.Diagnostics.LogLevel.Exception), line => line.Contains("handler broke on click"));
    }

    private sealed class ThrowingClick : Cindervale.Engine.Core.Component, IPointerClickHandler
    {
        /// <summary>
        /// The message is also the text given to ExpectError and looked for in the log, so change
        /// all three together.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("handler broke on click");
    }
}
