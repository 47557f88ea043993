using Cindervale.Engine.Core;

namespace Cindervale.Content.Courses;

/// <summary>Keeps a course's route with the course's objects, where the route bot and tests find it.</summary>
public sealed class CourseRouteData : Component
{
    public CourseRoute Route { get; set; } = new();
}
