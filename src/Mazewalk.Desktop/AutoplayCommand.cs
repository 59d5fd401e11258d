using Mazewalk.Autoplay.Report;
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Desktop;

/// <summary>
/// --autoplay: plays the seeds headless on one thread per core, then prints the report's table and
/// writes its HTML (and with --records the games' records, one line each).
/// </summary>
public sealed class AutoplayCommand(DesktopOptions options)
{
    public int Run()
    {
        var jobs = AutoplayJob.For(options.Seed ?? 1, options.Autoplay!.Value);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var progress = new AutoplayProgress(jobs.Count, Console.Error, isTerminal: !Console.IsErrorRedirected, () => clock.Elapsed);
        var records = AutoplayRunner.RunOnThreads(jobs, Environment.ProcessorCount, played: _ => progress.Played());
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
}
