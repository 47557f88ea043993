namespace Tarnveld;

/// <summary>The play mode of a course scene.</summary>
public enum SaveSysyemType
{
    /// <summary>The normal mode.</summary>
    Yandex = 0,
    Speedrun = 1,
}
