using Mazewalk.Autoplay.Recording;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring;

namespace Mazewalk.Desktop;

/// <summary>--replay: plays an input record back, in the window or headless, in a data folder of its own.</summary>
public static class ReplayCommand
{
    public const int ExitMismatch = 3;

    /// <summary>Plays the record without a window; 0 when it played to its end, <see cref="ExitMismatch"/> when the game left it.</summary>
    public static int RunHeadless(DesktopOptions options)
    {
        try
        {
            var record = InputRecord.Read(options.ReplayPath!);
            var dir = DataDir(options);
            if (BuildNote(record) is { } note) Console.Error.WriteLine("Mazewalk: " + note);
            var replayer = RecordedSession.ReplayHeadless(dir, record);
            return Done(replayer, record.EndFrame, dir);
        }
        catch (RecordException e)
        {
            Console.Error.WriteLine("Mazewalk: the record cannot be played: " + e.Message);
            return 1;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine("Mazewalk: " + DesktopRunner.BrokenContent + e.Message);
            return 1;
        }
    }

    public static InputReplayer StartInWindow(GameHost host, DesktopOptions options)
    {
        var record = InputRecord.Read(options.ReplayPath!);
        if (BuildNote(record) is { } note) Console.Error.WriteLine("Mazewalk: " + note);
        return RecordedSession.StartReplay(host, DataDir(options), record);
    }

    public static int Finish(InputReplayer replayer, GameHost host) => Done(replayer, host.Frame, Engine.Platform.DataFolder.Path);

    private static int Done(InputReplayer replayer, long frame, string dir)
    {
        if (replayer.Mismatch != null)
        {
            Console.Error.WriteLine("Mazewalk: " + replayer.Mismatch);
            return ExitMismatch;
        }
        Console.Error.WriteLine($"Mazewalk: replayed to frame {frame}; the game's files are in {dir}");
        return 0;
    }

    private static string? BuildNote(InputRecord record) => new InputReplayer(record).BuildNote;

    // A folder of its own unless one is named: a replay never writes over the player's save.
    private static string DataDir(DesktopOptions options) =>
        options.DataDir ?? Directory.CreateTempSubdirectory("mazewalk-replay-").FullName;
}
