using System.Text.Json;
using Cindervale.Game.Tests.Support;
using Sources.Core.Save.Data;
using Tarnveld.Sensitivity;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Sensitivity;

public class SaverSensitivityTests
{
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
        File.WriteAllText(folder.FileOf("SensitivityData.json"), "{ \"SensitivityMobile\": ");

        Assert.Equal(0.2f, NewSaver().LoadData().SensitivityMobile);
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("-0.5")]
    [InlineData("1e30")]
    public void LoadData_OfAValueNoSliderGives_Gives02_WarningOncePerSaver(string stored)
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.FileOf("SensitivityData.json"), $"{{ \"SensitivityMobile\": {stored} }}");
        var saver = NewSaver();

        Assert.Equal(0.2f, saver.LoadData().SensitivityMobile);
        Assert.Equal(0.2f, saver.LoadData().SensitivityMobile);

        Assert.Single(folder.Log.Messages(Cindervale.Engine.Diagnostics.LogLevel.Warning), line => line.StartsWith("SaverSensitivity : LoadData : the stored sensitivity", StringComparison.Ordinal));
    }
}
