using System.Security.Cryptography;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Autoplay.Recording;

/// <summary>Names this build of the game: a hash of the game's and the engine's code and of the content's records and texts.</summary>
public static class BuildId
{
    private static string? current;

    public static string Current => current ??= Compute();

    private static string Compute()
    {
        using var sha = SHA256.Create();
        var files = new[] { typeof(Game.Main.GameBootstrap).Assembly.Location, typeof(Engine.Hosting.GameHost).Assembly.Location }
            .Concat(Folder(ContentPaths.Data)).Concat(Folder(ContentPaths.Localization));
        foreach (var file in files.Where(File.Exists))
        {
            var bytes = File.ReadAllBytes(file);
            sha.TransformBlock(bytes, 0, bytes.Length, null, 0);
        }
        sha.TransformFinalBlock(Array.Empty<byte>(), 0, 0);
        return Convert.ToHexString(sha.Hash!)[..16].ToLowerInvariant();
    }

    private static IEnumerable<string> Folder(string dir) =>
        Directory.Exists(dir) ? Directory.EnumerateFiles(dir).OrderBy(f => f, StringComparer.Ordinal) : Enumerable.Empty<string>();
}
