using Mazewalk.Autoplay.Report;
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Desktop;

/// <summary>
/// --autoplay: plays the seeds headless in worker processes over the machine's cores (with
/// --autoplay-threads on threads of this process), then prints the report's table and writes its
/// HTML (and with --records the games' records, one line each). A worker (--autoplay-worker) plays
/// its share and writes records.
/// </summary>
public sealed class AutoplayCommand(DesktopOptions options, IReadOnlyList<string> args)
{
    public int Run()
    {
        var jobs = AutoplayJob.For(options.Seed ?? 1, options.Autoplay!.Value);
        if (options.AutoplayWorker is { } worker)
        {
            AutoplayRunner.RunHere(AutoplayRunner.ShareOf(jobs, worker.Index, worker.Count), played: r => Console.Out.WriteLine(AutoplayRunner.ToLine(r)));
            return 0;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var progress = new AutoplayProgress(jobs.Count, Console.Error, isTerminal: !Console.IsErrorRedirected, () => clock.Elapsed);
        var records = options.AutoplayThreads
            ? AutoplayRunner.RunOnThreads(jobs, Environment.ProcessorCount, played: _ => progress.Played())
            : RunInWorkers(jobs.Count, progress);
        progress.Finish();
        if (options.RecordsPath is { } recordsPath) File.WriteAllLines(recordsPath, records.Select(AutoplayRunner.ToLine));
        var report = new AutoplayReport(records, clock.Elapsed, EnemyNames.Read());
        Console.Out.Write(ReportTable.Write(report));
        var failed = report.Stuck.Count + report.Crashed.Count > 0 ? 1 : 0;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(options.ReportPath)!);
            File.WriteAllText(options.ReportPath, HtmlReport.Write(report));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Checked before the games; the table above still holds the figures.
            Console.Error.WriteLine($"Mazewalk: the report {options.ReportPath} could not be written: {e.Message}");
            return 1;
        }
        Console.Out.WriteLine($"Report: {options.ReportPath}");
        return failed;
    }

    private List<GameRecord> RunInWorkers(int jobCount, AutoplayProgress progress)
    {
        var (command, prefix) = SelfCommand();
        return AutoplayRunner.RunInWorkers(command, prefix.Concat(args).ToList(), jobCount, Environment.ProcessorCount, _ => progress.Played());
    }

    // How to start this executable again: the app host itself, or dotnet with the assembly.
    private static (string, IReadOnlyList<string>) SelfCommand()
    {
        var process = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return (process, new[] { Path.Combine(AppContext.BaseDirectory, typeof(AutoplayCommand).Assembly.GetName().Name + ".dll") });
        return (process, Array.Empty<string>());
    }
}
