namespace Cindervale.Desktop.Hosting;

/// <summary>The screenshot could not be written; the message names the file and the cause.</summary>
internal sealed class ScreenshotException(string message, Exception? innerException = null) : Exception(message, innerException);
