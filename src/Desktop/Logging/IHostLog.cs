namespace Cindervale.Desktop.Logging;

/// <summary>Where the host and raylib write their lines; the engine's log sits behind it once a world exists.</summary>
public interface IHostLog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
