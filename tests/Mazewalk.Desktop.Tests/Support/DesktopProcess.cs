using System.Diagnostics;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>Starts the built game executable (the output of Mazewalk.Desktop) and waits for it to end.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The repository the tests were built in (the folder of Mazewalk.slnx).</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("The tests are not built inside the repository: no Mazewalk.slnx above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The game's Mazewalk.dll from the desktop project's own build output.</summary>
    public static string ExecutablePath
    {
        get
        {
            // The tests are built as …/tests/Mazewalk.Desktop.Tests/bin/{Configuration}/{tfm}/.
            var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var tfm = testOutput.Name;
            var configuration = testOutput.Parent!.Name;
            var built = Path.Combine(RepoRoot, "src", "Mazewalk.Desktop", "bin", configuration, tfm, "Mazewalk.dll");
            if (File.Exists(built)) return built;
            throw new FileNotFoundException($"The game is not built: no Mazewalk.dll for {configuration}/{tfm} under src/Mazewalk.Desktop/bin.");
        }
    }

    public static DesktopRun Run(string? display, params string[] args) => Start(display, new Dictionary<string, string>(), args).WaitForExit();

    /// <summary>Runs the game with extra environment variables (they win over the defaults set here).</summary>
    public static DesktopRun Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(display, environment, args).WaitForExit();

    /// <summary>Starts the game and returns at once, for a test that acts on the window while it runs.</summary>
    public static RunningGame Start(string? display, params string[] args) => Start(display, new Dictionary<string, string>(), args);

    public static RunningGame Start(string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        StartBuild(ExecutablePath, display, environment, args);

    /// <summary>
    /// A copy of the built game in <paramref name="folder"/>, whose content files a test may then
    /// change (a font cut short) without touching the build; returns the copy's Mazewalk.dll.
    /// </summary>
    public static string CopyBuild(string folder)
    {
        var from = Path.GetDirectoryName(ExecutablePath)!;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(folder, Path.GetFileName(ExecutablePath));
    }

    /// <summary>Runs the game of another build folder (see <see cref="CopyBuild"/>).</summary>
    public static DesktopRun RunBuild(string exe, string? display, params string[] args) =>
        StartBuild(exe, display, new Dictionary<string, string>(), args).WaitForExit();

    /// <summary>
    /// Starts a packaged game's own executable in <paramref name="workingFolder"/> with nothing of this
    /// machine's environment but <paramref name="environment"/>: no dotnet on the PATH, no DOTNET_ROOT.
    /// </summary>
    public static RunningGame StartPackaged(string exe, string workingFolder, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo(exe)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingFolder,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Clear();
        foreach (var (name, value) in environment) info.Environment[name] = value;
        var process = Process.Start(info) ?? throw new InvalidOperationException("The packaged game could not be started.");
        return new RunningGame(process, Timeout);
    }

    private static RunningGame StartBuild(string exe, string? display, IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display;
        // Without a sound card, a null ALSA device lets the audio path run for real.
        var alsaNull = Path.Combine(Path.GetDirectoryName(exe)!, "content", "Sounds", "alsa-null.conf");
        if (File.Exists(alsaNull)) info.Environment["ALSA_CONFIG_PATH"] = alsaNull;
        foreach (var (name, value) in environment) info.Environment[name] = value;
        var process = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        return new RunningGame(process, Timeout);
    }

    /// <summary>A started game: its output is read as it comes, and <see cref="WaitForExit"/> ends it after the time limit.</summary>
    public sealed class RunningGame(Process process, TimeSpan timeout)
    {
        private readonly Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> stderr = process.StandardError.ReadToEndAsync();

        public bool HasExited => process.HasExited;
        public int Id => process.Id;

        public DesktopRun WaitForExit()
        {
            using (process)
            {
                if (!process.WaitForExit(timeout))
                {
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit();
                    throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. Standard error:\n{stderr.Result}");
                }
                process.WaitForExit();
                return new DesktopRun(process.ExitCode, stdout.Result, stderr.Result);
            }
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
