using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Write_ReplacesTheText_AndLeavesNoTempFile()
    {
        string path = _temp.File("record.json");
        AtomicFile.WriteAllText(path, "first");
        AtomicFile.WriteAllText(path, "second, Ещё, Türkçe");

        Assert.Equal("second, Ещё, Türkçe", AtomicFile.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Write_CreatesAMissingFolder()
    {
        string path = Path.Combine(_temp.Path, "removed", "record.json");

        AtomicFile.WriteAllText(path, "kept");

        Assert.Equal("kept", AtomicFile.ReadAllText(path));
    }

    [Fact]
    public void Write_ReplacesATempFileLeftByACrash()
    {
        string path = _temp.File("record.json");
        File.WriteAllText(path + AtomicFile.TempSuffix, "half a fi");

        AtomicFile.WriteAllText(path, "whole");

        Assert.Equal("whole", AtomicFile.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TempSuffix));
    }

    [Fact]
    public void FailedWrite_LeavesTheOldFileWhole()
    {
        string path = _temp.File("record.json");
        AtomicFile.WriteAllText(path, "old and whole");
        Directory.CreateDirectory(path + AtomicFile.TempSuffix);

        Assert.Throws<UnauthorizedAccessException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal("old and whole", AtomicFile.ReadAllText(path));
    }

    [Fact]
    public async Task Reader_OnlyEverSeesWholeVersions_WhileWritesGoOn()
    {
        string path = _temp.File("record.json");
        string small = new('a', 10);
        string large = new('b', 200_000);
        AtomicFile.WriteAllText(path, small);
        using var stop = new CancellationTokenSource();

        var writer = Task.Run(() =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                AtomicFile.WriteAllText(path, i % 2 == 0 ? large : small);
            }
        });

        // Read until both versions have been seen, so the reads really raced the writes.
        var seen = new HashSet<int>();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (seen.Count < 2 && DateTime.UtcNow < deadline && !writer.IsCompleted)
        {
            string text = AtomicFile.ReadAllText(path);
            Assert.True(text == small || text == large, $"read {text.Length} characters, a half-written file");
            seen.Add(text.Length);
        }

        await stop.CancelAsync();
        await writer;
        Assert.Equal(new HashSet<int> { small.Length, large.Length }, seen);
    }
}
