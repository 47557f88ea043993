using Cindervale.Engine.Scenes;
using Tarnveld;
using Tarnveld.LevelSelect;

namespace Cindervale.Content.Scenes;

/// <summary>What the hub's reset zone resets: the progress of every course, so the tower door closes again.</summary>
public static class HubCourseReset
{
    public static ResetCoursesOnProgressReset Build(SceneBuilder builder, ReseterCheckpointProgress reseter)
    {
        var reset = builder.CreateObject("Course progress reset").AddComponent<ResetCoursesOnProgressReset>();
        reset.ReseterCheckpointProgress = reseter;
        reset.CourseNames.AddRange(GameScenes.CourseNames);
        return reset;
    }
}
