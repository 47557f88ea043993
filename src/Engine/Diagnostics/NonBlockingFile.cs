using Cindervale.Engine.Storage;
using Microsoft.Win32.SafeHandles;

namespace Cindervale.Engine.Diagnostics;

/// <summary>
/// Opens a file for writing without ever waiting: a FIFO that nothing reads fails at once instead of hanging
/// the open, and one that is read takes lines only while its reader keeps up.
/// </summary>
internal static class NonBlockingFile
{
    /// <summary>Creates or empties <paramref name="path"/> for writing.</summary>
    /// <exception cref="IOException">The file cannot be opened; the message is the cause.</exception>
    public static FileStream OpenTruncated(string path)
    {
        const int flags = NativeFiles.WriteOnly | NativeFiles.Create | NativeFiles.TruncateOnOpen | NativeFiles.NonBlocking | NativeFiles.NoControllingTerminal | NativeFiles.CloseOnExec;
        try
        {
            var descriptor = NativeFiles.OpenAt(NativeFiles.CurrentFolder, path, flags, NativeFiles.NewFileMode);
            return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        }
        // The system's words ("No such device or address") would not say what is wrong.
        catch (IOException error) when (error.HResult == NativeFiles.NoDevice)
        {
            throw new IOException("it is a FIFO or socket that nothing reads, not a regular file");
        }
    }
}
