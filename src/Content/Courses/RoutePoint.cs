using System.Numerics;

namespace Cindervale.Content.Courses;

/// <summary>
/// One point of a course's route: where to run, whether a jump starts there (and how long to hold it, in
/// seconds), whether it is reached by climbing (the forward key climbs, whatever the camera faces), and which
/// checkpoint (list position) is reached at it, if any. A runner that reaches it stands still for
/// <c>WaitSeconds</c> and then until <c>WaitUntil</c> holds (a piece that must come, open or carry it).
/// </summary>
public readonly record struct RoutePoint(Vector3 Position, bool JumpHere = false, int Checkpoint = -1, bool Finish = false, float JumpHold = 0f, bool Climb = false, float WaitSeconds = 0f, Func<bool>? WaitUntil = null);
