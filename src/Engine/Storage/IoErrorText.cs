using System.Runtime.InteropServices;

namespace Cindervale.Engine.Storage;

/// <summary>
/// The system's own words for a failed file operation ("Permission denied", "No space left on device"),
/// where .NET's messages would name the wrong cause ("Could not find file" for a missing folder).
/// </summary>
public static class IoErrorText
{
    private const int HighestErrno = 4095;

    public static string Describe(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // On Linux .NET keeps the errno as the HResult of the IOException it throws (or of the inner one).
        for (var cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is IOException && cause.HResult is > 0 and <= HighestErrno)
            {
                return Marshal.GetPInvokeErrorMessage(cause.HResult);
            }
        }
        return error switch
        {
            UnauthorizedAccessException => "Permission denied",
            FileNotFoundException or DirectoryNotFoundException => "No such file or directory",
            PathTooLongException => "File name too long",
            _ => error.Message,
        };
    }
}
