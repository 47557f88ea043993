/*
 * Covers the table of quality levels and the anti-aliasing value tied to it. Configured supplies
 * three levels with sample counts 0, 4 and 8 and starts at level 1, so a test can tell a level's
 * own value from the one left by the start level.
 */
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class QualitySettingsTests
{
    private static QualitySettings Configured()
    {
        var quality = new QualitySettings();
        quality.Configure(["Fast", "Good", "Beautiful"], [0, 4, 8], startLevel: 1);
        return quality;
    }

    /// <summary>
    /// In the second case the level moves to 2 but anti-aliasing stays at the start level's 4,
    /// because expensive changes were not allowed.
    /// </summary>
    [Theory]
    [InlineData(2, true, 8)]
    [InlineData(2, false, 4)]
    [InlineData(0, true, 0)]
    public void SetLevel_AppliesTheLevelsAntiAliasing_OnlyWithExpensiveChanges(int level, bool expensive, int expectedAa)
    {
        var quality = Configured();

        quality.SetLevel(level, expensive);

        Assert.Equal(level, quality.Level);
        Assert.Equal(expectedAa, quality.AntiAliasing);
    }

    [Fact]
    public void Configure_SetsNamesInLevelOrder_AndTheStartLevel()
    {
        var quality = Configured();

        Assert.Equal(["Fast", "Good", "Beautiful"], quality.Names);
        Assert.Equal(1, quality.Level);
        Assert.Equal(4, quality.AntiAliasing);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void SetLevel_Throws_OutsideTheLevels(int level)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Configured().SetLevel(level, true));

        // The message has to give the valid range, which for three levels is 0 to 2.
        Assert.Contains("0 to 2", error.Message);
    }

    /// <summary>
    /// The setter is checked on settings that were never configured, so its rule does not depend on
    /// levels. Being a power of two is not enough, as 16 shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(16)]
    public void AntiAliasing_Throws_ForCountsOtherThan0_2_4_8(int samples)
    {
        var quality = new QualitySettings();

        Assert.Throws<ArgumentOutOfRangeException>(() => quality.AntiAliasing = samples);
    }
}
