using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// One player of the action map: the named actions of <see cref="InputActionNames"/>, each fed by the keyboard
/// and mouse and by the on-screen controls that name it, and the handlers added to them. An action's value is
/// that of its strongest source. Handlers run in the order they were added, once per update of their loop.
/// </summary>
public sealed class InputPlayer
{
    private const int RightMouseButton = 1;

    private readonly List<IActionSource>[] _sources;
    private readonly float[] _now;
    private readonly float[][] _lastByLoop;
    private readonly List<Registration> _registrations = new();
    private bool _dispatching;
    private bool _hasRemoved;

    internal InputPlayer(int id)
    {
        Id = id;
        var count = InputActionNames.All.Length;
        _sources = new List<IActionSource>[count];
        for (var i = 0; i < count; i++)
        {
            _sources[i] = new List<IActionSource>();
        }
        _now = new float[count];
        _lastByLoop = new[] { new float[count], new float[count] };
        AddSource(InputActionNames.Horizontal, new AxisSource("Horizontal"));
        AddSource(InputActionNames.Vertical, new AxisSource("Vertical"));
        AddSource(InputActionNames.RotateHorizontal, new MouseDragSource("Mouse X", RightMouseButton));
        AddSource(InputActionNames.RotateVertical, new MouseDragSource("Mouse Y", RightMouseButton));
        AddSource(InputActionNames.Jump, new KeySource(Key.Space));
    }

    public int Id { get; }

    /// <summary>Runs <paramref name="handler"/> for <paramref name="kind"/> events of the named action in <paramref name="loop"/>, from the next update on.</summary>
    public void AddActionHandler(string actionName, ActionEventKind kind, UpdateLoop loop, Action<ActionEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!Enum.IsDefined(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Use one of the ActionEventKind values.");
        }
        if (!Enum.IsDefined(loop))
        {
            throw new ArgumentOutOfRangeException(nameof(loop), loop, "Use one of the UpdateLoop values.");
        }
        _registrations.Add(new Registration(IndexOf(actionName), kind, loop, handler));
    }

    /// <summary>Drops every registration of <paramref name="handler"/>, whatever action, kind or loop it was added for.</summary>
    public void RemoveActionHandler(Action<ActionEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        for (var i = _registrations.Count - 1; i >= 0; i--)
        {
            if (!handler.Equals(_registrations[i].Handler))
            {
                continue;
            }
            if (_dispatching)
            {
                // The list is being walked: blank the entry now, compact after the walk.
                _registrations[i] = default;
                _hasRemoved = true;
            }
            else
            {
                _registrations.RemoveAt(i);
            }
        }
    }

    internal void AddSource(string actionName, IActionSource source) => _sources[IndexOf(actionName)].Add(source);

    internal void RemoveSource(string actionName, IActionSource source) => _sources[IndexOf(actionName)].Remove(source);

    /// <summary>Reads every action once and runs the handlers of <paramref name="loop"/>; a failing handler is logged and the rest still run.</summary>
    internal void Dispatch(UpdateLoop loop, InputState input, Log log)
    {
        for (var a = 0; a < _now.Length; a++)
        {
            _now[a] = Strongest(_sources[a], input);
        }
        var last = _lastByLoop[(int)loop];
        // Handlers added by a handler wait for the next update.
        var count = _registrations.Count;
        _dispatching = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var registration = _registrations[i];
                if (registration.Handler is null || registration.Loop != loop)
                {
                    continue;
                }
                var now = _now[registration.Action];
                if (!Fires(registration.Kind, last[registration.Action], now))
                {
                    continue;
                }
                try
                {
                    registration.Handler(new ActionEvent(Id, InputActionNames.All[registration.Action], registration.Kind, now));
                }
                catch (Exception exception)
                {
                    log.Exception(exception);
                }
            }
        }
        finally
        {
            _dispatching = false;
            Array.Copy(_now, last, _now.Length);
            if (_hasRemoved)
            {
                _hasRemoved = false;
                _registrations.RemoveAll(static r => r.Handler is null);
            }
        }
    }

    private static bool Fires(ActionEventKind kind, float before, float now) => kind switch
    {
        ActionEventKind.AxisActive => now != 0f,
        ActionEventKind.AxisInactive => now == 0f,
        ActionEventKind.ButtonJustPressed => now != 0f && before == 0f,
        _ => now == 0f && before != 0f,
    };

    private static float Strongest(List<IActionSource> sources, InputState input)
    {
        var value = 0f;
        for (var i = 0; i < sources.Count; i++)
        {
            var candidate = sources[i].ReadValue(input);
            if (MathF.Abs(candidate) > MathF.Abs(value))
            {
                value = candidate;
            }
        }
        return value;
    }

    private static int IndexOf(string actionName)
    {
        var index = Array.IndexOf(InputActionNames.All, actionName);
        return index >= 0
            ? index
            : throw new ArgumentException($"No action named \"{actionName}\"; the map has \"{string.Join("\", \"", InputActionNames.All)}\".", nameof(actionName));
    }

    private readonly record struct Registration(int Action, ActionEventKind Kind, UpdateLoop Loop, Action<ActionEvent>? Handler);
}
