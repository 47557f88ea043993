using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Platform.InputMapping;

namespace Tarnveld;

/// <summary>
/// Hands player 0's "Horizontal" and "Vertical" actions to <see cref="TouchpadAxesEnterer.EnterJoystick"/> every frame.
/// The actions carry the keys and the on-screen stick alike, so WASD and the arrows walk through the same value path
/// as the stick, on the devices where the walker reads the character input component.
/// </summary>
public sealed class MovementActionsEnterer : Component
{
    private const int PlayerId = 0;

    /// <summary>Found on the same object when not set.</summary>
    public TouchpadAxesEnterer? axesEnterer;

    private readonly Action<ActionEvent> _onHorizontal;
    private readonly Action<ActionEvent> _onVertical;
    private Vector2 _value;
    private InputPlayer? _player;

    public MovementActionsEnterer()
    {
        _onHorizontal = OnHorizontal;
        _onVertical = OnVertical;
    }

    protected override void Awake() => axesEnterer ??= GetComponent<TouchpadAxesEnterer>();

    protected override void OnEnable()
    {
        _player = InputMapper.IsReady ? InputMapper.GetPlayer(PlayerId) : null;
        if (_player is null)
        {
            return;
        }
        // Both kinds: the handler then runs every frame, so letting go of the keys enters zero.
        _player.AddActionHandler(InputActionNames.Horizontal, ActionEventKind.AxisActive, UpdateLoop.Update, _onHorizontal);
        _player.AddActionHandler(InputActionNames.Horizontal, ActionEventKind.AxisInactive, UpdateLoop.Update, _onHorizontal);
        _player.AddActionHandler(InputActionNames.Vertical, ActionEventKind.AxisActive, UpdateLoop.Update, _onVertical);
        _player.AddActionHandler(InputActionNames.Vertical, ActionEventKind.AxisInactive, UpdateLoop.Update, _onVertical);
    }

    protected override void OnDisable()
    {
        _player?.RemoveActionHandler(_onHorizontal);
        _player?.RemoveActionHandler(_onVertical);
        _player = null;
    }

    private void OnHorizontal(ActionEvent data)
    {
        _value.X = data.AxisValue;
        Enter();
    }

    private void OnVertical(ActionEvent data)
    {
        _value.Y = data.AxisValue;
        Enter();
    }

    private void Enter()
    {
        if (IsAlive(axesEnterer))
        {
            axesEnterer.EnterJoystick(_value);
        }
    }
}
