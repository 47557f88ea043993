/*
 * Checks how the save mode is chosen, refused and reset, and how a saved index is kept in range.
 * The mode tests each build a course and drive its Chooser directly, without running frames; the
 * last test needs no scene.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Game.Tests.Support;
using Tarnveld;

namespace Cindervale.Game.Tests.Progress;

public class PlayModeChooserTests
{
    /// <summary>
    /// The value 7 is outside the enum: no event is raised and the mode stays Speedrun, the one the
    /// course starts with.
    /// </summary>
    [Theory]
    [InlineData((SaveSysyemType)7, new string[0])]
    [InlineData(SaveSysyemType.Speedrun, new[] { "awake", "choose" })]
    [InlineData(SaveSysyemType.Yandex, new[] { "awake", "choose" })]
    public void ChooseMode_RaisesBothEventsInOrder_OnlyForAKnownMode(SaveSysyemType mode, string[] expected)
    {
        using var course = new CourseFixture();
        var events = new List<string>();
        course.Chooser.OnAwakeChoose += () => events.Add("awake");
        course.Chooser.OnChooseMode += () => events.Add("choose");
        course.Chooser.ChooseMode(mode);
        Assert.Equal(expected, events);
        Assert.Equal(expected.Length == 0 ? SaveSysyemType.Speedrun : mode, course.Chooser.SaveSysyemType);
    }

    [Fact]
    public void SceneModeThatIsNeitherMode_IsRefusedWithAClearError()
    {
        using var course = new CourseFixture();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => course.Chooser.SaveSysyemType = (SaveSysyemType)7);
        Assert.Contains("Yandex (0) or Speedrun (1)", error.Message);
        // The refused assignment must leave a working loader behind; -1 is the level when no
        // checkpoint is saved.
        Assert.Equal(-1, course.Chooser.GetLoader().GetSavableLevel());
    }

    [Theory]
    [InlineData(SaveSysyemType.Yandex, new[] { "reset" })]
    [InlineData(SaveSysyemType.Speedrun, new[] { "-1 NEW LEVEL BY SPEEDRUN!", "Sfga" })]
    public void Reset_LogsPerMode_AndTheStartLevelStaysMinusOne(SaveSysyemType mode, string[] expectedLines)
    {
        using var course = new CourseFixture();
        course.Chooser.ChooseMode(mode);
        // Drops the lines logged by setup and ChooseMode, so the exact comparison sees only what
        // Reset writes.
        course.Log.Clear();
        course.Chooser.Reset();
        Assert.Equal(expectedLines, course.Log.Messages(LogLevel.Info));
        Assert.Equal(-1, course.Chooser.GetLoader().GetSavableLevel());
    }

    /// <summary>
    /// With a range of 0 to 3, -3 rises to 0, 5 falls to 3, and 2 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void SavableLevelLimitation_ClampsToTheRange(int index, int expected) =>
        Assert.Equal(expected, new SavableLevelLimitation(index, 0, 3).GiveSavedIndex());
}
