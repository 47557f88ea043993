using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using System.Numerics;

namespace Cindervale.Bench.Physics;

/// <summary>A real course in the engine, its player body steered along the bot's path, stepped the way the frame loop steps physics.</summary>
internal sealed class EngineRealCourseWorld : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Rigidbody _player;
    private readonly Vector3[] _path;
    private int _step;

    public EngineRealCourseWorld(string course, Vector3[] path)
    {
        _host = CourseRecording.Load(course);
        _player = CourseRecording.Player(_host.World);
        _path = path;
        _player.Position = path[0];
    }

    public World World => _host.World;

    public void Step()
    {
        if (++_step % _path.Length == 0)
        {
            _player.Position = _path[0];
        }

        _player.Velocity = CourseRecording.Towards(_path, _step, _player.Position);
        World.Physics.Step(CourseRecording.Step);
        World.Physics.DispatchCallbacks();
    }

    public void Dispose() => _host.Dispose();
}
