namespace Cindervale.Content.Courses;

/// <summary>A course's route: its waypoints in order, with the places where a jump is needed.</summary>
public sealed class CourseRoute
{
    private readonly List<RoutePoint> _points = new();

    public IReadOnlyList<RoutePoint> Points => _points;

    public int CheckpointCount { get; private set; }

    public int JumpCount { get; private set; }

    internal void Add(RoutePoint point)
    {
        _points.Add(point);
        if (point.Checkpoint >= 0)
        {
            CheckpointCount++;
        }
        if (point.JumpHere)
        {
            JumpCount++;
        }
    }
}
