/*
 * Checks how JsonSaverData stores one object as a JSON file: its name and place, its ASCII-only
 * text, how it is replaced, and what happens to files that cannot be read. The saver is given no
 * path, so each test opens a TempDataFolder before using it and finds the files and log entries
 * there. Loading reports failure through its return value and the log, while a failed save throws.
 */
using System.Text;
using Cindervale.Engine.Diagnostics;
using Cindervale.Game.Tests.Support;
using Sources.Core.Save.Data;
using Sources.Data.Save;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Misc.Save;

public class JsonSaverDataTests
{
    /// <summary>
    /// Nested on purpose for the naming rule: the file is called GameSoundsData.json, without the
    /// name of the enclosing class.
    /// </summary>
    [Serializable]
    public sealed class GameSoundsData : SaveData
    {
        public string Title = "";
        public float Volume;
    }

    private static string FileName => nameof(GameSoundsData) + ".json";

    [Fact]
    public void Save_WritesFileNamedAfterTypeOnly_DirectlyInDataFolder()
    {
        using var folder = new TempDataFolder();

        new JsonSaverData<GameSoundsData>().Save(new GameSoundsData { Title = "a" });

        // Compares the complete listing, so a stray extra file or a different name would both
        // fail.
        Assert.Equal(new[] { FileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Save_CreatesMissingFolder()
    {
        // Points the data folder at two levels that do not exist yet, so Save has to create both.
        using var folder = new TempDataFolder(Path.Combine("missing", "nested"));

        new JsonSaverData<GameSoundsData>().Save(new GameSoundsData());

        Assert.True(File.Exists(folder.FileOf(FileName)));
    }

    [Fact]
    public void Save_Twice_ReplacesFileAndLeavesNoTemporaryFile()
    {
        using var folder = new TempDataFolder();
        var saver = new JsonSaverData<GameSoundsData>();

        saver.Save(new GameSoundsData { Title = "first", Volume = 0.5f });
        saver.Save(new GameSoundsData { Title = "second", Volume = 1f });

        var text = File.ReadAllText(folder.FileOf(FileName));
        Assert.DoesNotContain("first", text);
        // A temporary file left behind would make this two files.
        Assert.Single(Directory.GetFiles(folder.Path));
        Assert.True(saver.TryLoad(out var loaded));
        Assert.Equal("second", loaded!.Title);
        Assert.Equal(1f, loaded.Volume);
    }

    [Fact]
    public void Save_WritesPrettyPrintedMembersOnTheirOwnLines()
    {
        using var folder = new TempDataFolder();

        new JsonSaverData<GameSoundsData>().Save(new GameSoundsData { Title = "x", Volume = 0.25f });

        // Trimmed, so the line breaks and the order of members are fixed but the depth of
        // indentation is not.
        var lines = File.ReadAllLines(folder.FileOf(FileName)).Select(line => line.Trim()).ToArray();
        Assert.Equal(new[] { "{", "\"Title\": \"x\",", "\"Volume\": 0.25", "}" }, lines);
    }

    [Theory]
    [InlineData("Café", "Caf?")]
    [InlineData("Привет", "??????")]
    [InlineData("x😀y", "x?y")]
    [InlineData("a\u00A0b\u00ADc", "a?b?c")]
    [InlineData("tab\there", "tab\there")]
    [InlineData("plain \"quoted\" \\ text", "plain \"quoted\" \\ text")]
    [InlineData("\\u00e9 as typed", "\\u00e9 as typed")]
    public void Save_StoresAndReadsBackNonAsciiAsQuestionMarks(string title, string expected)
    {
        using var folder = new TempDataFolder();
        var saver = new JsonSaverData<GameSoundsData>();

        saver.Save(new GameSoundsData { Title = title });

        // Checks the raw bytes, because reading the file as text could hide how it was encoded.
        Assert.All(File.ReadAllBytes(folder.FileOf(FileName)), b => Assert.True(b < 128));
        Assert.True(saver.TryLoad(out var loaded));
        Assert.Equal(expected, loaded!.Title);
    }

    [Fact]
    public void TryLoad_DecodesBytesAbove127AsQuestionMarks()
    {
        using var folder = new TempDataFolder();
        // In UTF-8 the letter é takes two bytes, C3 and A9. Decoding byte by byte turns each into
        // a question mark, hence two of them below.
        var bytes = Encoding.UTF8.GetBytes("{ \"Title\": \"é\" }");
        File.WriteAllBytes(folder.FileOf(FileName), bytes);

        Assert.True(new JsonSaverData<GameSoundsData>().TryLoad(out var loaded));
        Assert.Equal("??", loaded!.Title);
    }

    [Fact]
    public void TryLoad_MissingFile_GivesFalseNullAndLogsNothing()
    {
        using var folder = new TempDataFolder();

        Assert.False(new JsonSaverData<GameSoundsData>().TryLoad(out var loaded));

        Assert.Null(loaded);
        // A missing file is the normal state before the first save, so it is not worth even a
        // warning.
        Assert.Empty(folder.Log.Entries);
        // Makes sure that a failed load did not create a folder under the file's name.
        Assert.False(Directory.Exists(folder.FileOf(FileName)));
    }

    [Fact]
    public void TryLoad_Success_LogsTheFullPathOnceAndNothingElse()
    {
        using var folder = new TempDataFolder();
        var saver = new JsonSaverData<GameSoundsData>();
        saver.Save(new GameSoundsData { Title = "t" });

        Assert.True(saver.TryLoad(out _));

        // The log also covers the Save above, so a single entry means that saving logged nothing.
        var entry = Assert.Single(folder.Log.Entries);
        Assert.Equal(LogLevel.Info, entry.Level);
        Assert.Equal(Path.GetFullPath(folder.FileOf(FileName)), entry.Message);
    }

    /// <summary>
    /// Covers cut-off JSON, plain text, an empty file, a literal null, the wrong kind of root and a
    /// member of the wrong type. The null case is valid JSON but yields no object, so it has to
    /// count as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("{ \"Title\": ")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Volume\": \"loud\" }")]
    public void TryLoad_UnreadableFile_IsMovedAsideWithOneWarning(string text)
    {
        using var folder = new TempDataFolder();
        var path = folder.FileOf(FileName);
        File.WriteAllText(path, text);
        // An older set-aside copy is already in the way; moving the file must replace it instead
        // of failing, as the content check below shows.
        File.WriteAllText(path + ".corrupt", "older evidence");

        Assert.False(new JsonSaverData<GameSoundsData>().TryLoad(out var loaded));

        Assert.Null(loaded);
        Assert.False(File.Exists(path));
        Assert.Equal(text, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(folder.Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Message);
    }

    [Fact]
    public void Save_AfterUnreadableFile_KeepsTheSetAsideCopy()
    {
        using var folder = new TempDataFolder();
        var path = folder.FileOf(FileName);
        File.WriteAllText(path, "{ broken");
        var saver = new JsonSaverData<GameSoundsData>();

        Assert.False(saver.TryLoad(out _));
        // The broken file has been moved away by the failed load, so this writes a new file and
        // leaves the .corrupt copy alone.
        saver.Save(new GameSoundsData { Title = "fresh" });

        Assert.Equal("{ broken", File.ReadAllText(path + ".corrupt"));
        Assert.True(saver.TryLoad(out var loaded));
        Assert.Equal("fresh", loaded!.Title);
    }

    [Fact]
    public void Save_ThatCannotWrite_ThrowsAndLeavesTheOldFileWhole()
    {
        using var folder = new TempDataFolder();
        var saver = new JsonSaverData<GameSoundsData>();
        saver.Save(new GameSoundsData { Title = "kept" });
        // Kept as bytes, so the comparison at the end catches a partly written or re-encoded file
        // as well.
        var before = File.ReadAllBytes(folder.FileOf(FileName));
        // A folder where the temporary file would go makes the write fail before the old file is touched.
        Directory.CreateDirectory(folder.FileOf(FileName + ".tmp"));

        var error = Record.Exception(() => saver.Save(new GameSoundsData { Title = "lost" }));

        // Writing to a path that is a folder gives different exception types depending on the
        // platform, so either one is accepted.
        Assert.True(error is IOException or UnauthorizedAccessException, $"Unexpected {error}");

        Assert.Equal(before, File.ReadAllBytes(folder.FileOf(FileName)));
    }
}
