namespace Cindervale.Engine.Input;

/// <summary>Feeds the raw input of one frame into the input state.</summary>
public interface IInputBackend
{
    void Poll(InputSnapshot snapshot);
}
