using System.Globalization;
using Microsoft.Win32.SafeHandles;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// File handling that never leaves the player's save half-written or silently replaced: a new
/// save goes to a temporary file that is flushed to disk and then moved over the old one, and an
/// unreadable save is moved aside to a name that keeps it.
/// </summary>
public static class SaveFile
{
    /// <summary>
    /// Whether a save is flushed to the disk. Only a run whose data folder is thrown away when it
    /// ends (a headless autoplay game) turns it off: its saves need to be whole, not to outlive a
    /// power cut, and a flush per fight action would cost more than the game itself. The running
    /// game's choice (<see cref="GameState"/>).
    /// </summary>
    public static bool FlushesToDisk
    {
        get => GameState.Current.Get<Flushing>().ToDisk;
        set => GameState.Current.Get<Flushing>().ToDisk = value;
    }

    private sealed class Flushing { public bool ToDisk = true; }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with what <paramref name="writeContent"/> writes.
    /// The new content goes to a temporary file of a name never used before (so no leftover of an
    /// earlier run, not even a folder of that name, can block it), is flushed to the disk, moved over
    /// the old file, and the folder is flushed on a worker thread so the new name survives a power
    /// cut. If anything fails before the move the old file is untouched, and the exception goes to
    /// the caller.
    /// </summary>
    public static void WriteReplacing(string path, Action<Stream> writeContent)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var temp = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        var replaced = HoldForRelease(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: FlushesToDisk);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        finally
        {
            Release(replaced);
        }
        if (FlushesToDisk) FlushFolderLater(folder);
    }

    // The new name is in place and whole on the disk; making the rename itself survive a power cut
    // is the folder's flush, a journal commit that costs as much as writing a small save. It runs on
    // a worker thread: until it ends a power cut leaves the save before, whole. A folder removed
    // meanwhile has nothing left to keep.
    private static void FlushFolderLater(string folder)
    {
        Interlocked.Increment(ref folderFlushesPending);
        ThreadPool.UnsafeQueueUserWorkItem(static f =>
        {
            try { FolderSync.Flush(f); }
            catch (IOException e) when (Directory.Exists(f)) { DebugConsole.LogWarning($"The save is written, but {e.Message}."); }
            catch (IOException) { }
            finally
            {
                if (Interlocked.Decrement(ref folderFlushesPending) == 0)
                    lock (folderFlushed) Monitor.PulseAll(folderFlushed);
            }
        }, folder, preferLocal: false);
    }

    private static int folderFlushesPending;
    private static readonly object folderFlushed = new();

    /// <summary>Waits until every folder flush asked for so far has ended (the game's exit); false when the time ran out first.</summary>
    public static bool WaitForFolderFlushes(TimeSpan timeout)
    {
        lock (folderFlushed)
        {
            while (Volatile.Read(ref folderFlushesPending) > 0)
                if (!Monitor.Wait(folderFlushed, timeout)) return false;
        }
        return true;
    }

    // The file system frees a replaced file's blocks when its last handle closes. Holding one over
    // the rename and closing it on a worker thread keeps that work (a journal commit of its own on
    // some disks) off the game's thread. Windows cannot replace a file that is held open: there
    // nothing is held.
    private static SafeFileHandle? HoldForRelease(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Release(SafeFileHandle? handle)
    {
        if (handle != null) ThreadPool.UnsafeQueueUserWorkItem(static held => held.Dispose(), handle, preferLocal: false);
    }

    /// <summary>
    /// Moves an unreadable save next to itself as "SaveGame.broken-yyyyMMdd-HHmmss.json" (with a
    /// number added when that name is taken) and returns the new path. Falls back to a copy when
    /// the file cannot be moved; throws when it can be neither moved nor copied.
    /// </summary>
    public static string KeepAside(string path, DateTime when)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(path) + ".broken-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var extension = Path.GetExtension(path);
        var kept = Path.Combine(folder, stem + extension);
        for (var n = 1; File.Exists(kept) || Directory.Exists(kept); n++)
            kept = Path.Combine(folder, $"{stem}-{n}{extension}");

        try
        {
            File.Move(path, kept);
        }
        // Copying a pipe would wait for a writer for ever: only a regular file is copied.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && DataFile.IsRegularFile(path))
        {
            File.Copy(path, kept);
        }
        return kept;
    }

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> left behind when the game
    /// was killed in the middle of one (their names are never used again). Only names this class
    /// makes are touched; a file that cannot be removed stays. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var prefix = Path.GetFileName(path) + ".";
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                var id = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                if (id.Length != 32 || !id.All(Uri.IsHexDigit)) continue;
                try
                {
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
