namespace Cindervale.Platform.InputMapping;

/// <summary>Connects one axis of an on-screen control to a named action of a player while the control is on.</summary>
internal sealed class ActionFeed
{
    private readonly ControlSource _source = new();
    private InputPlayer? _player;
    private string _actionName = "";

    /// <summary>Feeds <paramref name="actionName"/> of that player; nothing when the name is empty or the library is not ready.</summary>
    public void Connect(int playerId, string actionName)
    {
        Disconnect();
        if (string.IsNullOrEmpty(actionName))
        {
            return;
        }
        var player = InputMapper.GetPlayer(playerId);
        if (player is null)
        {
            return;
        }
        player.AddSource(actionName, _source);
        _player = player;
        _actionName = actionName;
    }

    public void Disconnect()
    {
        _player?.RemoveSource(_actionName, _source);
        _player = null;
        _source.Value = 0f;
    }

    public float Value
    {
        set => _source.Value = value;
    }
}
