/*
 * Checks the life of the portal's saved record: when it becomes ready, when it is written, what
 * the file contains, and what happens when it cannot be read or written. Tests start a PortalRun
 * on a temporary folder, advance its clock until the data is ready, change the record and then
 * save or flush. A second run on the same folder plays the next start of the game. Order matters:
 * a save asked for before the data is ready does not reach the file.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;
using Cindervale.Platform.Portal;
using Cindervale.TestSupport;

namespace Cindervale.Platform.Tests.Portal;

public class PortalSavesTests
{
    [Fact]
    public void None_NeverRaisesSavedDataReady_AndWritesNothing()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.None, folder.Path);

        run.Host.RunSeconds(10);
        // Change, save and flush are all asked for, so the empty folder shows that this mode
        // writes nothing even on request.
        run.Saves.AllTime = 5;
        run.Portal.SaveProgress();
        run.Portal.Flush();

        Assert.Empty(run.ReadyFirstSession);
        Assert.False(run.Portal.SdkReady);
        Assert.True(run.Saves.isFirstSession);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void None_KeepsDesktopEnvironmentWithDomainRu_WhateverTheDevice()
    {
        using var folder = new TempFolder();
        // Mobile is passed in, yet desktop must be reported, as the device option has no effect in
        // this mode.
        var run = new PortalRun(PortalMode.None, folder.Path, PortalDevice.Mobile);

        var environment = run.Portal.Environment;
        Assert.Equal((true, false, false, false, "ru"), (environment.IsDesktop, environment.IsMobile, environment.IsTablet, environment.IsTv, environment.Domain));
    }

    [Fact]
    public void Local_FirstRunThenSecondRun_FlipsIsFirstSession()
    {
        using var folder = new TempFolder();

        var first = RunThatStores(folder, allTime: 42);

        var second = new PortalRun(PortalMode.Local, folder.Path);
        second.Host.RunSeconds(1);

        Assert.Equal(new[] { true }, first.ReadyFirstSession);
        // The first run saw true, but its stored record must read as false when the next run loads
        // it.
        Assert.Equal(new[] { false }, second.ReadyFirstSession);
        Assert.Equal(42, second.Saves.AllTime);
    }

    [Fact]
    public void Local_FirstRunWithoutAnySave_StillStoresTheRecord()
    {
        using var folder = new TempFolder();
        // No save is asked for here. Becoming ready must write the record by itself, or the next
        // run would again take itself for the first.
        new PortalRun(PortalMode.Local, folder.Path).Host.RunSeconds(1);

        var second = new PortalRun(PortalMode.Local, folder.Path);
        second.Host.RunSeconds(1);

        Assert.Equal(new[] { false }, second.ReadyFirstSession);
    }

    [Fact]
    public void Local_SavedDataReady_ComesOnceShortlyAfterStartUp()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);

        // Stops one frame of 0.1 s before the ready time, so the event must not have come yet.
        run.Host.RunSeconds(PortalSdk.ReadySeconds - 0.1);
        Assert.Empty(run.ReadyFirstSession);
        Assert.False(run.Portal.SdkReady);

        // Runs well past the ready time, to show that the event is not raised a second time.
        run.Host.RunSeconds(5);
        Assert.Single(run.ReadyFirstSession);
        Assert.True(run.Portal.SdkReady);
    }

    [Fact]
    public void Local_SavesWithinTheInterval_AreWrittenOnce_ThenTheRestOnFlush()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);
        run.Host.RunSeconds(1);
        // The record was already written when it became ready. Waiting out the interval after that
        // lets the next save reach the file at once.
        run.Host.RunSeconds(LocalSaves.WriteIntervalSeconds);
        var path = folder.File(LocalSaves.FileName);

        run.Saves.AllTime = 1;
        run.Portal.SaveProgress();
        Assert.Contains("\"AllTime\": 1", File.ReadAllText(path));

        run.Saves.AllTime = 2;
        run.Portal.SaveProgress();
        run.Saves.AllTime = 3;
        run.Portal.SaveProgress();
        // Both saves fall inside the interval opened by the write of 1, so the file must not have
        // changed yet.
        run.Host.RunSeconds(1);
        Assert.Contains("\"AllTime\": 1", File.ReadAllText(path));

        run.Host.RunSeconds(LocalSaves.WriteIntervalSeconds);
        // The waiting saves end in one write of the newest value; 2 never reaches the file in the
        // checks made here.
        Assert.Contains("\"AllTime\": 3", File.ReadAllText(path));

        run.Saves.AllTime = 4;
        run.Portal.SaveProgress();
        // A flush does not wait for the interval.
        run.Portal.Flush();
        Assert.Contains("\"AllTime\": 4", File.ReadAllText(path));
        Assert.Equal(4, run.Saves.idSave);
    }

    // Written at every counted second straight from the record: it reads as the serializer writes it, never as a
    // first session, while the run itself still is one.
    [Fact]
    public void Local_StoredRecord_IsTheSerializersText_SayingItIsNoFirstSession()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);
        run.Host.RunSeconds(1);

        run.Saves.AllTime = 7;
        run.Saves.language = "tr";
        run.Portal.SaveProgress();
        run.Portal.Flush();

        // The expected text is made from the live record with the same serializer options. Then
        // the one field that differs in the file is changed.
        var expected = System.Text.Json.JsonSerializer.SerializeToNode(run.Saves, run.Saves.GetType(), JsonDefaults.Options)!;
        expected["isFirstSession"] = false;
        Assert.Equal(expected.ToJsonString(JsonDefaults.Options), File.ReadAllText(folder.File(LocalSaves.FileName)));
        // Storing false must not alter the record in memory, since the game still asks it during
        // this run.
        Assert.True(run.Saves.isFirstSession);
    }

    [Fact]
    public void Local_StoredRecord_ListsThePortalFieldsFirst_ThenTheGameFields()
    {
        using var folder = new TempFolder();
        new PortalRun(PortalMode.Local, folder.Path).Host.RunSeconds(1);

        var text = File.ReadAllText(folder.File(LocalSaves.FileName));
        var names = new[] { "idSave", "isFirstSession", "language", "promptDone", "savedLevelIndex", "AllTime", "SensitivityMobile" };
        var positions = names.Select(name => text.IndexOf($"\"{name}\"", StringComparison.Ordinal)).ToArray();
        // A name that is not found gives -1, which could still pass the order check below if it
        // came first, so presence is checked on its own.
        Assert.All(positions, position => Assert.True(position >= 0));
        // The list equals its own sorted copy just when the names appear in the file in the listed
        // order.
        Assert.Equal(positions.Order().ToArray(), positions);
    }

    [Fact]
    public void Local_SaveBeforeTheDataIsReady_DoesNotOverwriteTheStoredRecord()
    {
        using var folder = new TempFolder();
        RunThatStores(folder, allTime: 42);

        var second = new PortalRun(PortalMode.Local, folder.Path);
        // Called before the clock has run, while the record still holds defaults. Writing it here
        // would replace the stored 42 with 0.
        second.Portal.SaveProgress();
        second.Portal.Flush();
        second.Host.RunSeconds(1);

        Assert.Equal(42, second.Saves.AllTime);
    }

    /// <summary>
    /// Covers a cut-off object, valid JSON that is not an object, an empty file, and a field of the
    /// wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ \"idSave\": 3, ")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{ \"AllTime\": \"many\" }")]
    public void Local_SaveFileThatDoesNotParse_IsSetAside_AndDefaultsAreUsed(string contents)
    {
        using var folder = new TempFolder();
        var path = folder.File(LocalSaves.FileName);
        File.WriteAllText(path, contents);

        var run = new PortalRun(PortalMode.Local, folder.Path);
        run.Host.RunSeconds(1);

        Assert.Equal(contents, File.ReadAllText(path + ".corrupt"));
        Assert.Equal(new[] { true }, run.ReadyFirstSession);
        // The defaults are 0 for the time and -1 for the level index, so nothing was taken over
        // from the refused file.
        Assert.Equal((0, -1), (run.Saves.AllTime, run.Saves.savedLevelIndex));
        Assert.Contains(run.Host.LogCapture.Messages(LogLevel.Warning), line => line.Contains(path + ".corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void SavesAs_AnotherRecordType_ThrowsNamingBoth()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.None, folder.Path);

        // The run creates TestSaves, so asking for another record type must fail instead of
        // returning null.
        var error = Assert.Throws<InvalidOperationException>(() => run.Portal.SavesAs<OtherSaves>());
        Assert.Contains("TestSaves", error.Message);
        Assert.Contains("OtherSaves", error.Message);
    }

    [Fact]
    public void Local_QuitWritesTheWaitingSave()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);
        run.Host.RunSeconds(1);
        run.Saves.AllTime = 7;
        run.Portal.SaveProgress();
        // Falls inside the write interval and no flush follows, so this value is still waiting
        // when the game quits.
        run.Saves.AllTime = 8;
        run.Portal.SaveProgress();

        run.Host.World.App.Quit();

        Assert.Contains("\"AllTime\": 8", File.ReadAllText(folder.File(LocalSaves.FileName)));
    }

    [Fact]
    public void Local_SaveThatCannotBeWritten_IsLoggedKeptAndWrittenByTheNextFlush()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.Local, folder.Path);
        run.Host.RunSeconds(1);
        // With the interval over, the save below tries to write at once and meets the blocked
        // path.
        run.Host.RunSeconds(LocalSaves.WriteIntervalSeconds);
        var path = folder.File(LocalSaves.FileName);
        // A folder where the temporary file would go makes every write fail before the stored copy is touched.
        var blocker = Directory.CreateDirectory(path + AtomicFile.TempSuffix);

        run.Saves.AllTime = 5;
        run.Portal.SaveProgress();
        // The failed write is logged and does not throw out of SaveProgress.
        Assert.True(run.Host.LogCapture.HasErrors);
        // The stored file still holds the 0 written when the data became ready.
        Assert.Contains("\"AllTime\": 0", File.ReadAllText(path));

        blocker.Delete();
        // No new save is asked for, so the flush can write 5 only if the failed save was kept as
        // waiting.
        run.Portal.Flush();
        Assert.Contains("\"AllTime\": 5", File.ReadAllText(path));
    }

    [Fact]
    public void Start_WithARecordTypeWithoutParameterlessConstructor_Throws()
    {
        using var host = new HeadlessHost();
        // The factory itself could create the record. It is the type that is refused, because it
        // has no constructor without parameters.
        var error = Assert.Throws<ArgumentException>(() => PortalSdk.Start(host.World, new PortalOptions { CreateSaves = () => new FixedSaves(1) }));
        Assert.Contains("FixedSaves", error.Message);
    }

    [Fact]
    public void Start_Twice_Throws()
    {
        using var folder = new TempFolder();
        var run = new PortalRun(PortalMode.None, folder.Path);
        // The second start uses the same world, which already has a portal.
        Assert.Throws<InvalidOperationException>(() => PortalSdk.Start(run.Host.World, new PortalOptions { Mode = PortalMode.None }));
    }

    /// <summary>A whole local run that waits for its saved data, stores <paramref name="allTime"/> and flushes.</summary>
    private static PortalRun RunThatStores(TempFolder folder, int allTime)
    {
        var run = new PortalRun(PortalMode.Local, folder.Path);
        // Needed before the change below, because a save made before the data is ready is not
        // stored.
        run.Host.RunSeconds(1);
        run.Saves.AllTime = allTime;
        run.Portal.SaveProgress();
        run.Portal.Flush();
        return run;
    }

    /// <summary>
    /// Serves just as a type argument that differs from the record the run creates.
    /// </summary>
    public sealed class OtherSaves : PortalSaveRecord
    {
    }

    public sealed class FixedSaves : PortalSaveRecord
    {
        /// <summary>
        /// Declaring this constructor keeps the compiler from adding a parameterless one, which is
        /// what the start-up test relies on.
        /// </summary>
        public FixedSaves(int level)
        {
            Level = level;
        }

        public int Level;
    }
}
