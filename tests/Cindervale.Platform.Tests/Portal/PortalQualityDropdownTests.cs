/*
 * Checks that the quality dropdown and the engine's quality level stay in step, whether the change
 * comes from SetQuality or from choosing an entry. The fixture sets up four levels starting at
 * level 2 and records both values each time the change event is raised. One matching pair in that
 * list therefore proves that both sides were already updated and that the event came once.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;

namespace Cindervale.Platform.Tests.Portal;

public class PortalQualityDropdownTests
{
    private sealed class Fixture
    {
        public Fixture()
        {
            Host.World.Quality.Configure(["Low", "Medium", "High", "Ultra"], [0, 0, 2, 4], startLevel: 2);
            var gameObject = Host.World.CreateObject("quality");
            UiDropdown = gameObject.AddComponent<Dropdown>();
            Quality = gameObject.AddComponent<PortalQualityDropdown>();
            // The event is static, so it is reached through the type. The values are read while it
            // is raised, which is what makes the order of updates visible.
            PortalQualityDropdown.QualityChanged += () => Changes.Add((Host.World.Quality.Level, UiDropdown.Value));
        }

        public HeadlessHost Host { get; } = new();

        public Dropdown UiDropdown { get; }

        public PortalQualityDropdown Quality { get; }

        /// <summary>The engine's level and the dropdown's value as each quality-changed event found them.</summary>
        public List<(int Level, int Shown)> Changes { get; } = new();
    }

    [Fact]
    public void Dropdown_ListsTheEngineLevels_AndShowsTheLevelInForce()
    {
        var fixture = new Fixture();

        Assert.Equal(new[] { "Low", "Medium", "High", "Ultra" }, fixture.UiDropdown.Options);
        Assert.Equal(2, fixture.UiDropdown.Value);
        // Filling the list and showing the starting level must not count as a change of quality.
        Assert.Empty(fixture.Changes);
    }

    /// <summary>
    /// Level 2 is already in force, and setting it again must still raise the event once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void SetQuality_ShowsTheLevel_MakesItTheEnginesLevel_ThenRaisesOnce(int level)
    {
        var fixture = new Fixture();

        fixture.Quality.SetQuality(level);

        Assert.Equal(new[] { (level, level) }, fixture.Changes);
    }

    [Fact]
    public void ChoosingAnEntry_DoesTheSame()
    {
        var fixture = new Fixture();

        fixture.UiDropdown.Value = 1;

        Assert.Equal(new[] { (1, 1) }, fixture.Changes);
    }

    /// <summary>
    /// The first values outside the valid range of 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void SetQuality_OutsideTheLevels_ThrowsAndChangesNothing(int level)
    {
        var fixture = new Fixture();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Quality.SetQuality(level));

        Assert.Contains("Low, Medium, High, Ultra", error.Message);
        Assert.Empty(fixture.Changes);
        Assert.Equal(2, fixture.Host.World.Quality.Level);
    }

    [Fact]
    public void WhileDisabled_ChoosingAnEntry_ChangesNoQuality()
    {
        var fixture = new Fixture();
        fixture.Quality.Enabled = false;

        fixture.UiDropdown.Value = 0;

        Assert.Empty(fixture.Changes);
        // The dropdown's own value was set to 0, but the engine must stay at its starting level.
        Assert.Equal(2, fixture.Host.World.Quality.Level);
    }
}
