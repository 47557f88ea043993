/*
 * Pins down the shape and defaults of the saved portal record. One test serializes a new record
 * and compares names, values and order; the other starts a run on a file holding just four fields
 * and checks that the remaining ones get their defaults.
 */
using System.Text.Json;
using Cindervale.Engine.Storage;
using Cindervale.TestSupport;
using Tarnveld.Portal;

namespace Cindervale.Game.Tests.Settings;

public sealed class PortalSavesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void NewRecord_HoldsTheDefaults_InMemberOrder()
    {
        var json = JsonSerializer.SerializeToElement(new PortalSaves(), JsonDefaults.Options);

        // JsonElement.ToString gives "True" and "False" for booleans and the raw text for numbers,
        // so the expected strings also fix how 0.01 and 0.2 are written.
        var members = json.EnumerateObject().Select(m => (m.Name, m.Value.ToString())).ToArray();
        Assert.Equal(
            new[]
            {
                ("idSave", "0"), ("isFirstSession", "True"), ("language", "ru"), ("promptDone", "False"),
                ("savedLevelIndex", "-1"), ("AllDeathCount", "0"), ("CurrentDeathCount", "0"), ("GamesFinished", "0"),
                ("IsCurrentGameFinished", "False"), ("UserGraphics", "0"), ("SensitivityDesktop", "0.01"),
                ("SensitivityMobile", "0.2"), ("AllTime", "0"),
            },
            members);
    }

    [Fact]
    public void StoredRecordWithOnlyThePortalsFields_LoadsWithTheGamesDefaults()
    {
        // The file has to exist before the run starts the portal on this folder. Its four values
        // all differ from the defaults, so a record that was replaced rather than loaded would
        // show.
        File.WriteAllText(_folder.File("portal-saves.json"), """{ "idSave": 7, "isFirstSession": false, "language": "tr", "promptDone": true }""");
        using var run = new SettingsRun(_folder.Path);
        run.Load(_ => { });

        run.WaitForPortal();

        var saves = run.Saves;
        Assert.Equal((7, false, "tr", true), (saves.idSave, saves.isFirstSession, saves.language, saves.promptDone));
        Assert.Equal((-1, 0, 0.01f, 0.2f, 0), (saves.savedLevelIndex, saves.UserGraphics, saves.SensitivityDesktop, saves.SensitivityMobile, saves.AllTime));
        Assert.DoesNotContain(run.Host.LogCapture.Entries, e => e.Level >= Cindervale.Engine.Diagnostics.LogLevel.Warning);
    }
}
