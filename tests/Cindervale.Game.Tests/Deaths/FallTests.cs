/*
 * Moves the player body through five tube boxes in a death course and checks when the fall button
 * shows, what gets reported on entry, and what a click on the button does. The constructor passes
 * Build to the course as its extra scene step, and Build fills the fields that the tests read, so
 * they are usable once the course exists. Enter and Click change the world or the input and then
 * run frames, because the game reacts as the host steps.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Fall;
using Tarnveld.Sourse;
using Tarnveld.Sourse.Common.Character.Scripts;

namespace Cindervale.Game.Tests.Deaths;

/// <summary>The tower's falls: five checkpoints, a tube for each, the fall button at the top left of the screen.</summary>
public sealed class FallTests : IDisposable
{
    private const int Tubes = 5;

    private readonly DeathCourse _course;
    private RespawnButtonRig _rig = null!;
    private ToggledWindow _fallButton = null!;
    private CharacterTubeTrigger _trigger = null!;

    public FallTests()
    {
        _course = new DeathCourse(withAds: true, tower: true, checkpointCount: Tubes, extra: Build);
    }

    public void Dispose() => _course.Dispose();

    [Theory]
    [InlineData("1", "hidden")]
    [InlineData("3 5 4 5", "hidden hidden shown hidden")]
    [InlineData("5 2 3", "hidden shown shown")]
    [InlineData("2 2 1 4 3", "hidden hidden shown hidden shown")]
    public void TheButtonShows_ExactlyWhenTheTubeIsLowerThanTheHighestBefore(string tubes, string expected)
    {
        var seen = new List<string>();
        foreach (var tube in tubes.Split(' '))
        {
            // The tube's number is compared with the highest one entered before it. For "3 5 4 5",
            // 3 has nothing before it, 5 is higher, 4 is below 5 and shows the button, and the
            // last 5 equals the highest and hides it again.
            Enter(int.Parse(tube, System.Globalization.CultureInfo.InvariantCulture));
            seen.Add(_fallButton.On ? "shown" : "hidden");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void EveryEntryIntoATube_IsReportedWithItsCheckpointNumber_AndOtherTriggersAreNot()
    {
        var reported = new List<int>();
        _trigger.Trig += tube => reported.Add(tube.Index);
        Enter(2);
        Enter(2);
        // Touching a checkpoint between the tubes must add nothing to the list, which is why no 3
        // appears in the expected numbers.
        _course.Course.Touch(3);
        Enter(4);
        Assert.Equal(new[] { 2, 2, 4 }, reported);
    }

    [Fact]
    public void ClickingTheFallButton_RespawnsOnceWithOneButtonAdRequest_AndLeavesBothButtonsAsTheyWere()
    {
        // Tube 2 after tube 5 is a fall, so the button is on and can be clicked.
        Enter(5);
        Enter(2);
        Click(_fallButton.GameObject);
        Assert.Equal(1, _course.Respawns);
        Assert.Equal(new[] { (1, 1) }, _course.Updates);
        Assert.Equal(new[] { AdRequest.Delayed }, _course.AdRequests);
        Assert.True(_fallButton.On);
        Assert.False(_rig.Slider!.GameObject.ActiveSelf);
        Assert.Equal(0f, _rig.Touch.Value);
        Assert.False(_course.Course.Log.HasErrors);
    }

    [Fact]
    public void ReloadingTheScene_ForgetsTheHighestTube()
    {
        Enter(5);
        Enter(3);
        Assert.True(_fallButton.On);
        // Tube 5 came first, so a remembered highest would show the button at tube 3. Loading the
        // scene again must clear that memory.
        _course.World.Scenes.Load(_course.Course.SceneName);
        _course.Course.Reloaded();
        Enter(3);
        Assert.False(_fallButton.On);
    }

    /// <summary>
    /// Takes the number counted from 1, so tube 3 stands at (30, 0, -30). Centres are 10 apart and
    /// the boxes 4 wide, which leaves a gap of 6 between neighbours.
    /// </summary>
    private static Vector3 TubeAt(int index) => new(index * 10f, 0f, -30f);

    /// <summary>
    /// Ends outside the tubes, so that the same number can be entered twice in a row and still
    /// count as two entries.
    /// </summary>
    private void Enter(int index)
    {
        _course.Player.Position = TubeAt(index);
        _course.Host.RunFrames(2);
        _course.Player.Position = DeathCourse.Outside;
        _course.Host.RunFrames(2);
    }

    private void Click(GameObject button)
    {
        var input = _course.Host.Input;
        // Aims at the middle of the button's rectangle on screen. The press and the release get a
        // frame each, so the widgets see them as separate steps.
        input.MoveMouse(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        input.PressMouse(0);
        _course.Host.RunFrames(1);
        input.ReleaseMouse(0);
        _course.Host.RunFrames(1);
    }

    private void Build(Engine.Scenes.SceneBuilder b, DeathCourse course)
    {
        _rig = RespawnButtonRig.Build(b);
        var canvas = b.CreateObject("Fall HUD");
        canvas.AddComponent<Canvas>();
        var face = b.CreateObject("Fall button", canvas.Transform);
        var rect = face.AddComponent<RectTransform>();
        // Anchors and pivot all sit at (0, 1), which pins the 300 by 150 face to the top left
        // corner of the canvas.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(300f, 150f);
        face.AddComponent<Image>();
        var button = face.AddComponent<FallButton>();
        button.LeanButton = face.AddComponent<KitButton>();
        // The same window goes to the button and to the field, so the tests read the very window
        // that the button switches.
        button.LeanWindow = _fallButton = face.AddComponent<ToggledWindow>();
        _trigger = course.Player.GameObject.AddComponent<CharacterTubeTrigger>();
        var window = course.FallWindow!;
        window.UiButtonReset = _rig.Button;
        window.FallButton = button;
        window.CharacterTubeTrigger = _trigger;
        for (var i = 0; i < Tubes; i++)
        {
            var tube = b.CreateObject($"Tube {i + 1}");
            tube.Transform.Position = TubeAt(i + 1);
            tube.AddComponent<BoxCollider>().IsTrigger = true;
            tube.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 4f, 4f);
            // Checkpoints are indexed from 0 and tubes numbered from 1, so tube 1 gets checkpoint
            // 0.
            tube.AddComponent<TubeCollider>().Checkpoint = course.Course.Checkpoints[i];
        }
    }
}
