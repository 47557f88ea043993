/*
 * Checks how the sensitivity setting is saved to and read from SensitivityData.json. Each test
 * sets up a temporary data folder first, then creates savers that share nothing but the file in
 * it. A missing, unreadable or out-of-range value comes back as 0.2, and only a readable value
 * from 0 to 10 is returned as stored.
 */
using System.Text.Json;
using Cindervale.Game.Tests.Support;
using Sources.Core.Save.Data;
using Tarnveld.Sensitivity;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Sensitivity;

public class SaverSensitivityTests
{
    /// <summary>
    /// Every call also makes a new JsonSaverData, so a value can pass from one saver to another
    /// only through the file.
    /// </summary>
    private static SaverSensitivity NewSaver() => new(new JsonSaverData<SensitivityData>());

    [Fact]
    public void LoadData_WithoutFile_Gives02AndWritesNothing()
    {
        using var folder = new TempDataFolder();

        Assert.Equal(0.2f, NewSaver().LoadData().SensitivityMobile);
        Assert.Equal(0.2f, NewSaver().LoadData().SensitivityMobile);

        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void SaveThenLoad_ThroughAnotherSaver_GivesTheSavedValueAtOnce()
    {
        using var folder = new TempDataFolder();
        var reader = NewSaver();
        // This first read would fill a cache if the saver had one; the second read must still see
        // what the other saver wrote.
        Assert.Equal(0.2f, reader.LoadData().SensitivityMobile);

        NewSaver().SaveData(new SensitivityData(0.75f));

        Assert.Equal(0.75f, reader.LoadData().SensitivityMobile);
        using var document = JsonDocument.Parse(File.ReadAllText(folder.FileOf("SensitivityData.json")));
        Assert.Equal(0.75f, document.RootElement.GetProperty("SensitivityMobile").GetSingle());
    }

    [Fact]
    public void LoadData_FromUnreadableFile_Gives02()
    {
        using var folder = new TempDataFolder();
        // The JSON stops before the value, so parsing fails and there is no number to check.
        File.WriteAllText(folder.FileOf("SensitivityData.json"), "{ \"SensitivityMobile\": ");

        Assert.Equal(0.2f, NewSaver().LoadData().SensitivityMobile);
    }

    /// <summary>
    /// JSON has no literal for NaN or Infinity, so these are stored as strings. The value 1e30 is
    /// finite but far above 10, and -0.5 lies just below the range.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("-5")]
    [InlineData("-0.5")]
    [InlineData("1e30")]
    public void LoadData_OfAValueNoSliderGives_SetsTheFileAside_WithOneWarning_AndGives02(string stored)
    {
        using var folder = new TempDataFolder();
        var path = folder.FileOf("SensitivityData.json");
        // Doubled braces stand for single ones, so -5 gives { "SensitivityMobile": -5 }.
        var damaged = $"{{ \"SensitivityMobile\": {stored} }}";
        File.WriteAllText(path, damaged);
        var saver = NewSaver();

        Assert.Equal(0.2f, saver.LoadData().SensitivityMobile);
        // The first load has moved the file away, so this one finds none and returns the default
        // without a second warning.
        Assert.Equal(0.2f, NewSaver().LoadData().SensitivityMobile);

        Assert.False(File.Exists(path));
        Assert.Equal(damaged, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(folder.Log.Messages(Cindervale.Engine.Diagnostics.LogLevel.Warning));
        Assert.Contains("is not a number from 0 to 10); moved it aside", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both ends of the range are valid: 0 and 10 come back unchanged and without a warning.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(10f)]
    public void LoadData_OfAValueFrom0To10_GivesIt(float stored)
    {
        using var folder = new TempDataFolder();
        NewSaver().SaveData(new SensitivityData(stored));

        Assert.Equal(stored, NewSaver().LoadData().SensitivityMobile);
        Assert.Empty(folder.Log.Messages(Cindervale.Engine.Diagnostics.LogLevel.Warning));
    }
}
