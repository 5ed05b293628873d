using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// Opens a file for reading without blocking: .NET's own open waits for ever on a FIFO, and a save path can be one.
/// </summary>
internal static partial class UnixFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchFile = 2;

    /// <summary>
    /// A stream over the file, or null: <paramref name="missing"/> tells a file that is not there from one that
    /// cannot be opened. A stream that cannot seek is no regular file (a FIFO, a socket, a terminal).
    /// </summary>
    public static FileStream? OpenForReading(string path, out bool missing)
    {
        missing = false;
        var descriptor = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            missing = Marshal.GetLastPInvokeError() == NoSuchFile;
            return null;
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
