using System.Diagnostics;

namespace Cindervale.Content.Tests.Robustness;

/// <summary>The ways a stored file was found broken in the field, each made in place of the file.</summary>
public enum DamagedFile
{
    Folder,
    Fifo,
    Oversize,
    DeviceLink,
    LinkLoop,
}

internal static class DamagedFiles
{
    public static void Make(string path, DamagedFile damage)
    {
        switch (damage)
        {
            case DamagedFile.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            case DamagedFile.Fifo:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case DamagedFile.Oversize:
                // Sparse: 3 GB on paper, nothing on disk.
                using (var file = File.Create(path))
                {
                    file.SetLength(3L << 30);
                }
                break;
            case DamagedFile.DeviceLink:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case DamagedFile.LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
        }
    }

    /// <summary>True when <paramref name="path"/> still is what <see cref="Make"/> made, untouched.</summary>
    public static bool IsIntact(string path, DamagedFile damage) => damage switch
    {
        DamagedFile.Folder => File.ReadAllText(Path.Combine(path, "inside")) == "kept",
        DamagedFile.Fifo => new FileInfo(path).Exists && !File.GetAttributes(path).HasFlag(FileAttributes.Directory),
        DamagedFile.Oversize => new FileInfo(path).Length == 3L << 30,
        DamagedFile.DeviceLink => new FileInfo(path).LinkTarget == "/dev/zero",
        DamagedFile.LinkLoop => new FileInfo(path).LinkTarget is not null,
        _ => false,
    };
}
