namespace Cindervale.Engine.Input;

/// <summary>Source of raw device state: the window in the game, a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>
    /// Writes the state held right now into <paramref name="snapshot"/>, which arrives cleared.
    /// Called once at the very start of every frame; must not allocate.
    /// </summary>
    void Poll(InputSnapshot snapshot);
}
