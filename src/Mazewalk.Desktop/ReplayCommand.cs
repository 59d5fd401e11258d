using Mazewalk.Autoplay.Recording;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Loading;

namespace Mazewalk.Desktop;

/// <summary>--replay: plays an input record back, in the window or headless, in a data folder of its own.</summary>
public static class ReplayCommand
{
    public const int ExitMismatch = 3;

    /// <summary>
    /// Makes the replay's own data folder the game's before anything runs (the window's settings,
    /// the event log and the save all go there): a new temporary one, or the one --data-dir names,
    /// which the option check has found new or empty.
    /// </summary>
    public static void UseOwnFolder(DesktopOptions options) =>
        DataFolder.Path = options.DataDir ?? Directory.CreateTempSubdirectory("mazewalk-replay-").FullName;

    /// <summary>Plays the record without a window; 0 when it played to its end, <see cref="ExitMismatch"/> when the game left it.</summary>
    public static int RunHeadless(DesktopOptions options)
    {
        InputReplayer? replayer = null;
        var host = new HeadlessHost { Renderer = null };
        try
        {
            var record = InputRecord.Read(options.ReplayPath!);
            var dir = DataFolder.Path;
            Notes(new InputReplayer(record));
            replayer = RecordedSession.StartReplay(host, dir, record);
            while (!replayer.IsOver(host)) host.Step(replayer.NextStep(host));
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
        catch (Exception e) when (replayer != null)
        {
            // A crash's record plays up to the frame that threw, and that frame throws again here.
            Console.Error.WriteLine($"Mazewalk: the replay's frame {host.Frame} threw, as the recorded run may have: {e}");
            return 1;
        }
    }

    public static InputReplayer StartInWindow(GameHost host, DesktopOptions options)
    {
        var record = InputRecord.Read(options.ReplayPath!);
        var replayer = new InputReplayer(record);
        Notes(replayer);
        return RecordedSession.StartReplay(host, DataFolder.Path, record);
    }

    public static int Finish(InputReplayer replayer, GameHost host) => Done(replayer, host.Frame, DataFolder.Path);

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

    private static void Notes(InputReplayer replayer)
    {
        if (replayer.BuildNote is { } build) Console.Error.WriteLine("Mazewalk: " + build);
        if (replayer.EditNote is { } edit) Console.Error.WriteLine("Mazewalk: " + edit);
    }
}
