using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Cindervale.Engine.Diagnostics;

/// <summary>
/// Opens a file for writing without ever waiting: a FIFO that nothing reads fails at once instead of hanging
/// the open, and one that is read takes lines only while its reader keeps up.
/// </summary>
internal static class NonBlockingFile
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoDeviceOrAddress = 6;
    private const int ReadWriteForAll = 0x1B6;

    /// <summary>Creates or empties <paramref name="path"/> for writing.</summary>
    /// <exception cref="IOException">The file cannot be opened; the message is the cause.</exception>
    public static FileStream OpenTruncated(string path)
    {
        var descriptor = open(path, WriteOnly | Create | Truncate | NonBlocking | CloseOnExec, ReadWriteForAll);
        if (descriptor < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // The system's words ("No such device or address") would not say what is wrong.
            throw errno == NoDeviceOrAddress
                ? new IOException("it is a FIFO or socket that nothing reads, not a regular file")
                : new IOException(Marshal.GetPInvokeErrorMessage(errno), errno);
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string pathname, int flags, int mode);
}
