using Cindervale.Engine.Core;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// The scene object that runs the action map: while it is on an active object the library is ready
/// (<see cref="InputMapper.IsReady"/>) and player 0 exists. It runs the handlers of the frame loop in its
/// frame step and those of the physics loop in its physics step. One per world; keep it across loads to
/// keep its handlers.
/// </summary>
public sealed class InputMappingManager : Component
{
    public const int PlayerCount = 1;

    private readonly InputPlayer _player = new(0);

    /// <summary>The player with that id, or null when there is none (only player 0 exists).</summary>
    public InputPlayer? GetPlayer(int playerId) => playerId == _player.Id ? _player : null;

    protected override void FixedUpdate() => _player.Dispatch(UpdateLoop.FixedUpdate, Input, Log);

    protected override void Update() => _player.Dispatch(UpdateLoop.Update, Input, Log);
}
