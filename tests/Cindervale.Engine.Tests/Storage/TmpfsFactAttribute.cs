namespace Cindervale.Engine.Tests.Storage;

/// <summary>A fact that runs on a real tmpfs it mounts itself; skipped where mounting is not allowed.</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute() => Skip = SmallTmpfs.Unavailable;
}
