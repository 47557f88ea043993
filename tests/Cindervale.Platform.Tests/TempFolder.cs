using Cindervale.Engine.Storage;

namespace Cindervale.Platform.Tests;

/// <summary>A fresh data folder under the system temp folder, removed when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cindervale-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataFolder = new DataFolder(Path);
    }

    public string Path { get; }

    public DataFolder DataFolder { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
