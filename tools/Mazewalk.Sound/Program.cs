using Mazewalk.Sound;

// Makes every sound of the game: `dotnet run --project tools/Mazewalk.Sound` writes content/Sounds.
// Options: --out DIR (write elsewhere), --preview DIR (also write the music there as plain WAV, to listen to).
var output = (string?)null;
var preview = (string?)null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--preview" when i + 1 < args.Length: preview = args[++i]; break;
        default:
            Console.Error.WriteLine($"Unknown option '{args[i]}'. Usage: Mazewalk.Sound [--out DIR] [--preview DIR]");
            return 2;
    }
}
output ??= Path.Combine(RepositoryRoot(), "content", "Sounds");
var started = DateTime.UtcNow;
var files = SoundCatalogue.WriteAll(output, preview);
var bytes = files.Sum(f => new FileInfo(f).Length);
Console.WriteLine($"{files.Count} sounds, {bytes / 1024.0 / 1024.0:F2} MB, written to {output} in {(DateTime.UtcNow - started).TotalSeconds:F1} s.");
return 0;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Run this from inside the Mazewalk repository, or pass --out DIR.");
}
