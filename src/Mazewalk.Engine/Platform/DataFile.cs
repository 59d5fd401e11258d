using Mazewalk.Engine.Hosting;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// Reads a file of the data folder whole, once its checks pass: it is a regular file (a pipe in its
/// place would make an ordinary open wait for a writer for ever), it can be opened, and it holds no
/// more than the caller's limit. What fails is an <see cref="IOException"/> (or
/// <see cref="UnauthorizedAccessException"/>) that says why, and nothing has been read.
/// </summary>
public static class DataFile
{
    private sealed class Listeners { public Action<string, byte[]>? Read; }

    /// <summary>
    /// Raised after each whole read of the running game (<see cref="GameState"/>) with the file's path
    /// and what was read (the run's record keeps its start files from here).
    /// </summary>
    public static event Action<string, byte[]>? Read
    {
        add => GameState.Current.Get<Listeners>().Read += value;
        remove => GameState.Current.Get<Listeners>().Read -= value;
    }

    /// <summary>The file's bytes; <paramref name="kind"/> names the file in the fault ("save", "settings file").</summary>
    public static byte[] ReadAll(string path, long largest, string kind)
    {
        using var handle = OpenWithoutWaiting(path);
        if (!IsSeekable(handle)) throw new IOException($"{path} is not a regular file (a pipe or a socket), so it is not read.");
        var length = RandomAccess.GetLength(handle);
        if (length > largest) throw new IOException($"the file holds {length} bytes, far more than any {kind} (at most {largest}).");
        var content = new byte[length];
        var filled = 0;
        while (filled < length)
        {
            var read = RandomAccess.Read(handle, content.AsSpan(filled), filled);
            if (read == 0) break;
            filled += read;
        }
        if (filled < length) content = content[..filled];
        GameState.Current.Get<Listeners>().Read?.Invoke(path, content);
        return content;
    }

    /// <summary>True for a file that can be opened and is a regular file (copying a pipe would wait for ever).</summary>
    public static bool IsRegularFile(string path)
    {
        try
        {
            using var handle = OpenWithoutWaiting(path);
            return IsSeekable(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A pipe or a socket cannot seek; a regular file always can. Windows keeps no pipes among files.
    private static bool IsSeekable(SafeFileHandle handle) =>
        !IsUnix || lseek((int)handle.DangerousGetHandle(), 0, SeekCurrent) >= 0;

    private static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // Off Windows a file is opened without blocking, so a pipe answers at once instead of waiting for
    // a writer; for a regular file the flag changes nothing.
    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        if (!IsUnix) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var flags = OperatingSystem.IsLinux() ? LinuxNonBlock | LinuxCloseOnExec : MacNonBlock | MacCloseOnExec;
        var fd = open(path, flags);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        var why = Marshal.GetPInvokeErrorMessage(error);
        throw error switch
        {
            NoEntry => new FileNotFoundException($"{path} does not exist", path),
            AccessDenied or NotPermitted => new UnauthorizedAccessException($"{path} cannot be read: {why}"),
            _ => new IOException($"{path} cannot be opened: {why}"),
        };
    }

    private const int LinuxNonBlock = 0x800, LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4, MacCloseOnExec = 0x1000000;
    private const int NotPermitted = 1, NoEntry = 2, AccessDenied = 13;
    private const int SeekCurrent = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern long lseek(int fd, long offset, int whence);
}
