using Mazewalk.Engine.Platform;

namespace Mazewalk.Desktop;

public static class Program
{
    /// <summary>
    /// Distinct from headless replay's 1 (unreadable record) and 3 (mismatch).
    /// </summary>
    public const int ExitBadOptions = 2;

    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        if (!OptionParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Mazewalk: " + error);
            return ExitBadOptions;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine("Mazewalk " + GameVersion.Text);
            return 0;
        }
        if (options.DataDir != null) DataFolder.Path = options.DataDir;
        SystemLanguage.Override = options.Language;
        DebugConsole.EchoInfo = options.Verbose;
        if (options.Autoplay != null) return new AutoplayCommand(options, args).Run();
        if (options.ReplayPath != null) ReplayCommand.UseOwnFolder(options);
        if (options.ReplayPath != null && options.Headless) return ReplayCommand.RunHeadless(options);
        // Every run is seeded, so the record kept for a crash can play it again.
        // A launch's own seed is one a player could type, so the run it begins can be shared.
        GameRandom.SetSeed(options.Seed ?? Random.Shared.Next(0, Mazewalk.Game.Systems.Runs.RunSeed.Largest + 1));
        return new DesktopRunner(options).Run();
    }
}
