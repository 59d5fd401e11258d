using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Recording;

/// <summary>Names this build of the game: a hash of the game's and the engine's code and of the content's records and texts.</summary>
public static class BuildId
{
    // Reading and hashing the files takes 30-50 ms (most of it the first use of the hash), so the
    // launch has it done on a worker thread while the window opens; a use before it ends waits for it.
    private static readonly Lazy<string> current = new(Compute, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Current => current.Value;

    /// <summary>Starts working out <see cref="Current"/> on a worker thread.</summary>
    public static void ComputeAhead() => Task.Run(() => current.Value);

    private static string Compute()
    {
        var hash = new Fnv1a();
        var files = new[] { CodeFile(typeof(Game.Main.GameBootstrap)), CodeFile(typeof(Engine.Hosting.GameHost)) }
            .Concat(Folder(ContentPaths.Data)).Concat(Folder(ContentPaths.Localization));
        // A build compiled into one executable has no code files beside it: its version names its code.
        if (!File.Exists(CodeFile(typeof(Game.Main.GameBootstrap))))
        {
            hash.Append(System.Text.Encoding.UTF8.GetBytes(GameVersion.Full));
        }
        foreach (var file in files.Where(File.Exists))
        {
            hash.Append(File.ReadAllBytes(file));
        }
        return hash.TakeHex();
    }

    private static string CodeFile(Type type) => Path.Combine(AppContext.BaseDirectory, type.Assembly.GetName().Name + ".dll");

    private static IEnumerable<string> Folder(string dir) =>
        Directory.Exists(dir) ? Directory.EnumerateFiles(dir).OrderBy(f => f, StringComparer.Ordinal) : Enumerable.Empty<string>();
}
