using System.Diagnostics;

namespace Mazewalk.Game.Tests.Save;

/// <summary>Start files the game cannot read (shared by the headless and the window tests of the start).</summary>
public static class StartFileFaults
{
    public static readonly string[] Kinds = { "a pipe", "a link to itself", "huge", "not text" };

    /// <summary>The size of a "huge" file: sparse, past what any reader takes in one array.</summary>
    public const long HugeLength = 3L << 30;

    public static void Make(string path, string how)
    {
        switch (how)
        {
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", new[] { path })) mkfifo.WaitForExit();
                Assert.True(File.Exists(path));
                break;
            case "a link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "huge":
                using (var file = File.Create(path)) file.SetLength(HugeLength);
                break;
            default:
                File.WriteAllBytes(path, new byte[] { 0x7B, 0xC3, 0x28, 0xFF, 0xFE, 0x7D });
                break;
        }
    }
}
