/*
 * Checks the button that respawns the player, through a tap, a long hold, axis values given by
 * hand, its trace lines, and scenes where some of its parts are missing. The Course helper builds
 * the scene and fills _rig on the way, so a test has to call it before using the rig. Most tests
 * press through the rig and the host's input, and then compare respawns, count updates, ad
 * requests and log lines.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Game.Tests.Support;
using Tarnveld;
using Tarnveld.Sourse;

namespace Cindervale.Game.Tests.Deaths;

public sealed class RespawnButtonTests
{
    private RespawnButtonRig _rig = null!;

    private DeathCourse Course(bool withAds = true, bool withLabel = true, bool withSlider = true, bool debug = false) =>
        // A missing label or slider is reported as an error line; a whole rig logs none.
        new(withAds: withAds, expectErrors: withLabel && withSlider ? [] : ["UIButtonReset : "], extra: (b, _) =>
        {
            _rig = RespawnButtonRig.Build(b, withLabel, withSlider);
            if (debug)
            {
                b.CreateObject("Debug").AddComponent<DebugOn>();
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tap_GivesOneRespawnOneDeathAndOneButtonAdRequest_AndLeavesTheButtonReleased(bool finger)
    {
        using var course = Course();
        Assert.Equal("0", _rig.Label!.Text);
        Assert.False(_rig.Slider!.GameObject.ActiveSelf);

        // The press alone already respawns the player. The release then has to add nothing, so the
        // counts below stay at one.
        _rig.Press(course.Host, finger);
        _rig.Release(course.Host);

        Assert.Equal(1, course.Respawns);
        Assert.Equal(new[] { (1, 1) }, course.Updates);
        Assert.Equal(new[] { AdRequest.Delayed }, course.AdRequests);
        Assert.Equal("1", _rig.Label.Text);
        Assert.False(_rig.Slider.GameObject.ActiveSelf);
        Assert.Equal((0f, 0f), (_rig.Slider.Value, _rig.Touch.Value));
        Assert.False(course.Course.Log.HasErrors);
    }

    [Fact]
    public void HoldPastTheTop_RespawnsOnceMorePerHold_WithoutAnotherAdRequest()
    {
        using var course = Course();
        _rig.Press(course.Host);
        // Two and a half ramps take the held value to the top and well beyond. One respawn comes
        // from the press and one from reaching the top. Staying there gives no third, and the ad
        // request belongs to the press.
        course.Host.RunSeconds(RespawnButtonRig.RampSeconds * 2.5);
        Assert.Equal(2, course.Respawns);
        Assert.Equal(new[] { (1, 1), (2, 2) }, course.Updates);
        Assert.Equal(new[] { AdRequest.Delayed }, course.AdRequests);
        Assert.Equal("2", _rig.Label!.Text);

        _rig.Release(course.Host);
        _rig.Press(course.Host);
        // A new press starts a new hold, which brings the third respawn and the second ad request.
        Assert.Equal(3, course.Respawns);
        Assert.Equal(2, course.AdRequests.Count);
    }

    [Theory]
    [InlineData(0.99f, 0)]
    [InlineData(0.991f, 1)]
    [InlineData(1f, 1)]
    public void HeldValue_RespawnsOnlyAbove0Point99_AndOncePerHold(float value, int respawns)
    {
        using var course = Course();
        _rig.Button.OnAxisValueChangedEvent(value);
        // Sends the same value twice, as a held button would, to show that one hold respawns once.
        // The limit itself, 0.99, is not enough, while 0.991 is.
        _rig.Button.OnAxisValueChangedEvent(value);
        Assert.Equal(respawns, course.Respawns);
        Assert.Empty(course.AdRequests);
    }

    [Fact]
    public void TapWithDebugOn_TracesDownSliderCountUpSlider_InThatOrder()
    {
        using var course = Course(debug: true);
        // Drops the lines logged while the scene started, so the list holds the press and nothing
        // else.
        course.Course.Log.Clear();
        // There is no release here, yet the trace ends with the up step and the hidden slider, so
        // both already run as part of the press.
        _rig.Press(course.Host);
        Assert.Equal(new[]
        {
            "UIButtonReset : OnButtonDown",
            "UIButtonReset : ShowSlider : isShow = True",
            "UIButtonReset : OnRespawn",
            "UIButtonReset : OnButtonUp",
            "UIButtonReset : ShowSlider : isShow = False",
        }, Traces(course));
    }

    [Fact]
    public void WithoutDebugOn_NothingIsTraced()
    {
        using var course = Course();
        _rig.Press(course.Host);
        _rig.Release(course.Host);
        Assert.Empty(Traces(course));
    }

    [Fact]
    public void WithoutRespawnerOrCounter_TheLabelReadsMinusOne_AndATapOnlyResetsTheButton()
    {
        // Uses the plain course, which has neither a respawner nor a death counter, and lets the
        // button's own error lines through.
        using var course = new CourseFixture(extra: (b, _) => _rig = RespawnButtonRig.Build(b), expectErrors: "UIButtonReset : ");
        Assert.Equal("-1", _rig.Label!.Text);
        _rig.Press(course.Host);
        _rig.Release(course.Host);
        Assert.False(_rig.Slider!.GameObject.ActiveSelf);
        // The counter is missed when the label is first filled, the respawner when the button is
        // pressed. An exact match also shows that the release reports nothing more.
        Assert.Equal(new[]
        {
            "UIButtonReset : RefreshCounter : DeathCounter.Instance == NULL",
            "UIButtonReset : WaitRespawn : PlayerRespawner.Instance == NULL",
        }, course.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void WithoutLabelSliderOrScheduler_ATapStillRespawns_AndTheMissingPartsAreReported()
    {
        using var course = Course(withAds: false, withLabel: false, withSlider: false);
        _rig.Press(course.Host);
        Assert.Equal(1, course.Respawns);
        var errors = course.Course.Log.Messages(LogLevel.Error);
        // Repeated lines are folded and the order of first appearance is kept, so this checks that
        // the slider is reported before the label, however often either is logged.
        Assert.Equal(new[] { "UIButtonReset : ShowSlider : slider = NULL", "UIButtonReset : RefreshCounter : counterDeath == NULL" }, errors.Distinct().Take(2));
        // The label is refreshed twice, once at the start and once after the respawn, and each
        // time it is found missing.
        Assert.Equal(2, errors.Count(e => e == "UIButtonReset : RefreshCounter : counterDeath == NULL"));
    }

    /// <summary>
    /// Keeps just the button's own information lines, in log order, so that messages from other
    /// components do not disturb the comparison.
    /// </summary>
    private static List<string> Traces(DeathCourse course) =>
        course.Course.Log.Messages(LogLevel.Info).Where(line => line.StartsWith("UIButtonReset", StringComparison.Ordinal)).ToList();
}
