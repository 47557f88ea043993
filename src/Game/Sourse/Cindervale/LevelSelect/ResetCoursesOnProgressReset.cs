using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld.LevelSelect;

/// <summary>
/// The hub's side of a progress reset: the hub holds none of the courses' own listeners, so this starts every
/// listed course over as its own reset would (furthest checkpoint none, current deaths 0, not finished), keeping
/// the all-time deaths and the games finished. It subscribes when enabled, so its writes come before the reload.
/// </summary>
public sealed class ResetCoursesOnProgressReset : Component
{
    /// <summary>Set in the scene: the scene names of the courses to start over.</summary>
    public List<string> CourseNames { get; } = new();

    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress { get; set; }

    protected override void OnEnable()
    {
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress += ResetCourses;
        }
    }

    protected override void OnDisable()
    {
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress -= ResetCourses;
        }
    }

    private void ResetCourses()
    {
        foreach (var name in CourseNames)
        {
            var level = new SceneLevel(new JsonSaverData<AvailableLevels>(), name);
            var data = level.LoadData();
            data.Level = -1;
            data.CurrentDeathCount = 0;
            data.IsCurrentGameFinished = false;
            level.SaveData(data);
        }
        Log.Info("Hub : ResetCourses : " + string.Join(", ", CourseNames));
    }
}
