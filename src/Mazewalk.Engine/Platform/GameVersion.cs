using System.Reflection;

namespace Mazewalk.Engine.Platform;

/// <summary>
/// The game's version, kept in the build's properties (Directory.Build.props), and the commit it was
/// built from, which the build adds after a "+" when it is made from a git checkout.
/// </summary>
public static class GameVersion
{
    /// <summary>As the build wrote it: "0.9.0+" and the full commit hash, or "0.9.0" alone.</summary>
    public static string Full { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version number alone.</summary>
    public static string Number => Full.Split('+')[0];

    /// <summary>The first ten digits of the commit, or "" for a build made outside a git checkout.</summary>
    public static string Commit => Full.Contains('+') ? Full[(Full.IndexOf('+') + 1)..][..Math.Min(10, Full.Length - Full.IndexOf('+') - 1)] : "";

    /// <summary>What the player and the logs read: "0.9.0 (73796616ab)".</summary>
    public static string Text => Commit.Length > 0 ? $"{Number} ({Commit})" : Number;
}
