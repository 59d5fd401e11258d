using System.Runtime.InteropServices;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// Makes a folder's entries durable: after a file is renamed into place, the new name survives a
/// power cut only once the folder itself has been flushed. On Linux and macOS the folder is opened
/// and fsync'ed; elsewhere the file system keeps its own journal and nothing is done.
/// </summary>
public static class FolderSync
{
    private const int O_RDONLY = 0;

    /// <summary>Flushes the folder's entries to the disk; a failure is an <see cref="IOException"/>.</summary>
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var fd = open(folder, O_RDONLY);
        if (fd < 0) throw new IOException($"the folder {folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"the folder {folder} could not be flushed (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
