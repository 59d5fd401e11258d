/*
 * Checks the Linux and Windows release archives, which each test finds through
 * PackageFactAttribute.Package and unpacks into a TempFolder of its own. The Linux tests unpack
 * through UnpackLinux, then either start the native executable with DesktopProcess.StartPackaged
 * under the environment that Player builds, or run install.sh through Shell. Both ways clear the
 * inherited environment first, so a package cannot pass by leaning on something set on the build
 * machine. The Windows program is never started: its file list and the header and resources of its
 * exe are read as data.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Mazewalk.Desktop.Tests.Support;

namespace Mazewalk.Desktop.Tests;

/// <summary>
/// The players' packages (tools/package.sh): unpacked into an empty folder they run on a machine
/// without .NET, keep the player's files in the player's own folder, and refuse broken content as
/// clearly as the development build.
/// </summary>
public sealed class PackageTests : WindowTest
{
    /// <summary>
    /// Ascending order matters: the sizes read from the open window are compared with this array
    /// element by element. The install test also builds the icon folder names from it, such as
    /// 48x48.
    /// </summary>
    private static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];

    [PackageFact]
    public void The_linux_package_runs_from_an_empty_folder_without_dotnet_and_keeps_its_files_in_the_players_folder()
    {
        using var temp = new TempFolder();
        var game = UnpackLinux(temp);
        foreach (var file in new[] { "Mazewalk", "libraylib.so", "README.txt", "mazewalk.desktop", "install.sh", "mazewalk.png", "content/Data/Skills.json", "content/Icon/mazewalk-256.png" })
            Assert.True(File.Exists(Path.Combine(game, file)), $"the package has no {file}");
        // Only the top folder is searched. A managed assembly or a symbol file there would mean
        // the game was not shipped as one stripped native program.
        Assert.Empty(Directory.GetFiles(game, "*.dll").Concat(Directory.GetFiles(game, "*.pdb")).Concat(Directory.GetFiles(game, "*.dbg")));
        // The first four bytes of an ELF file are 7F 45 4C 46. The literal is split because \x
        // takes up to four hex digits: in "\x7FELF" the E would be read as part of the escape.
        Assert.True(File.ReadAllBytes(Path.Combine(game, "Mazewalk")).AsSpan(0, 4).SequenceEqual("\x7F"u8.ToArray().Concat("ELF"u8.ToArray()).ToArray()),
            "Mazewalk is not a native executable");
        var home = temp.File("home");
        var shot = temp.File("shot.png");

        // The working folder is an empty one away from the game, so the content and libraylib.so
        // have to be found from the executable's own place.
        var running = DesktopProcess.StartPackaged(Path.Combine(game, "Mazewalk"), EmptyFolder(temp, "elsewhere"), Player(temp, home),
            "--lang", "en", "--screenshot", "5=" + shot, "--exit-after", "6");
        // Read while the game is still running, since the window and its icon are gone once
        // WaitForExit returns.
        var icon = new Xdotool(display.Display).IconSizesOnceOpen(running);
        var run = running.WaitForExit();

        Assert.True(run.ExitCode == 0, run.StandardError);
        ScreenshotAssert.ShowsAPicture(PngImage.Load(shot), "the packaged game's screenshot");
        // No --data-dir was given and the environment sets only HOME, so this is the folder the
        // game chose by itself.
        var saved = Path.Combine(home, ".local", "share", "Mazewalk");
        Assert.True(File.Exists(Path.Combine(saved, "SaveGame.json")), "no save in ~/.local/share/Mazewalk");
        Assert.Contains("NEW START", File.ReadAllText(Path.Combine(saved, "Logs.json")));
        Assert.Equal(IconSizes, icon);

        var version = DesktopProcess.StartPackaged(Path.Combine(game, "Mazewalk"), game, Player(temp, home), "--version").WaitForExit();
        Assert.Equal(0, version.ExitCode);
        Assert.StartsWith("Mazewalk " + Engine.Platform.GameVersion.Number, version.StandardOutput);
    }

    // The packaged reader is generated and compiled ahead of time: its faults still name the file, the
    // line, the place and what was expected.
    [PackageFact]
    public void The_linux_package_refuses_broken_content_with_the_file_the_line_and_what_is_wrong()
    {
        // Each case replaces the first Find in File with Replace, and each of Words must then
        // appear on standard error. An empty Find deletes the file instead.
        var cases = new (string File, string Find, string Replace, string[] Words)[]
        {
            ("Skills.json", "\"Value\": 6,", "\"Value\": 6, \"Valeu\": 7,", ["Skills.json, line 5, at $[0].Valeu", "unknown field \"Valeu\"", "the known fields are:", "Reload"]),
            ("Skills.json", "\"Type\": \"SimpleAttack\"", "\"Type\": 0", ["Skills.json, line 3, at $[0].Type", "one of: SimpleAttack, Defend"]),
            ("Rooms.json", "\"Id\": 1,", "\"Id\": \"one\",", ["Rooms.json, line 3, at $[0].Id", "expected a whole number"]),
            ("Items.json", "", "", ["Items.json", "cannot be read"]),
        };
        foreach (var (file, find, replace, words) in cases)
        {
            // A fresh copy for each case, so the damage of one cannot cause the error expected of
            // the next.
            using var temp = new TempFolder();
            var game = UnpackLinux(temp);
            var path = Path.Combine(game, "content", "Data", file);
            if (find.Length == 0) File.Delete(path);
            else
            {
                var text = File.ReadAllText(path);
                // Fails clearly when the shipped content no longer holds the text; otherwise
                // IndexOf would give -1 and the slice below would throw.
                Assert.Contains(find, text);
                // For Rooms.json, the 8 characters of "Id": 1, become the 12 of "Id": "one", with
                // no line added, so the reported line number still fits the file.
                var at = text.IndexOf(find, StringComparison.Ordinal);
                File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);
            }

            var run = DesktopProcess.StartPackaged(Path.Combine(game, "Mazewalk"), game, Player(temp, temp.File("home")), "--exit-after", "5").WaitForExit();

            Assert.True(run.ExitCode == 1, $"{file} broken as '{replace}': exit code {run.ExitCode}\n{run.StandardError}");
            foreach (var w in words) Assert.Contains(w, run.StandardError);
        }
    }

    [PackageFact]
    public void The_install_script_puts_the_game_under_the_users_folders_and_takes_it_away_leaving_the_save()
    {
        using var temp = new TempFolder();
        var game = UnpackLinux(temp);
        var home = temp.File("home");
        var save = Path.Combine(home, ".local", "share", "Mazewalk", "SaveGame.json");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // Written before installing, so the last assertion covers the install, the --version run
        // and the removal together.
        File.WriteAllText(save, "the player's game");
        var installed = Path.Combine(home, ".local", "lib", "mazewalk");
        var entry = Path.Combine(home, ".local", "share", "applications", "mazewalk.desktop");
        var command = Path.Combine(home, ".local", "bin", "mazewalk");

        Assert.Equal(0, Shell(game, home, "./install.sh").ExitCode);

        Assert.True(File.Exists(Path.Combine(installed, "Mazewalk")) && Directory.Exists(Path.Combine(installed, "content")));
        Assert.Contains($"Exec=\"{installed}/Mazewalk\"", File.ReadAllText(entry));
        Assert.Contains("Icon=mazewalk", File.ReadAllText(entry));
        foreach (var size in IconSizes)
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", $"{size}x{size}", "apps", "mazewalk.png")), $"no {size} icon");
        // Started through the installed command from the home folder, which shows that the command
        // finds the game without help from the working folder.
        var version = DesktopProcess.StartPackaged(command, home, Player(temp, home), "--version").WaitForExit();
        Assert.True(version.ExitCode == 0, version.StandardError);

        // Run from the installed copy, so the install must have brought the script along, and the
        // script must manage to remove the folder it runs in.
        var removed = Shell(installed, home, "./install.sh", "--uninstall");

        Assert.Equal(0, removed.ExitCode);
        Assert.False(Directory.Exists(installed) || File.Exists(entry) || File.Exists(command));
        Assert.Equal("the player's game", File.ReadAllText(save));
    }

    [PackageFact]
    public void The_windows_package_is_a_windowed_program_with_the_icon_beside_raylib_and_the_content()
    {
        using var temp = new TempFolder();
        ZipFile.ExtractToDirectory(PackageFactAttribute.Package("-win-x64.zip"), temp.Path);
        var game = Assert.Single(Directory.GetDirectories(temp.Path, "Mazewalk-*"));

        // An exact list, so an extra file fails as well as a missing one. Ordinal order puts
        // capitals before small letters, whatever the machine's culture.
        Assert.Equal(new[] { "Mazewalk.exe", "README.txt", "mazewalk.png", "raylib.dll" },
            Directory.GetFiles(game).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(game, "content", "Data", "Skills.json")));
        var exe = PeFile.Read(Path.Combine(game, "Mazewalk.exe"));
        Assert.Equal(PeFile.GuiSubsystem, exe.Subsystem);
        Assert.Contains(PeFile.IconResource, exe.ResourceTypes);
        Assert.Contains(PeFile.IconGroupResource, exe.ResourceTypes);
    }

    private static string UnpackLinux(TempFolder temp)
    {
        // A subfolder of its own keeps the archive apart from the home and bin folders that tests
        // make in the same TempFolder.
        var into = EmptyFolder(temp, "unpacked");
        using (var archive = new GZipStream(File.OpenRead(PackageFactAttribute.Package("-linux-x64.tar.gz")), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(archive, into, overwriteFiles: false);
        return Assert.Single(Directory.GetDirectories(into, "Mazewalk-*"));
    }

    /// <summary>
    /// An existing folder is returned as it is, so Player can be called twice with one TempFolder.
    /// </summary>
    private static string EmptyFolder(TempFolder temp, string name) => Directory.CreateDirectory(temp.File(name)).FullName;

    // A player's session: a display, a home, and a PATH that holds no dotnet.
    private Dictionary<string, string> Player(TempFolder temp, string home) => new()
    {
        ["DISPLAY"] = display.Display, ["HOME"] = home, ["PATH"] = EmptyFolder(temp, "bin"), ["LANG"] = "C.UTF-8",
    };

    private static DesktopRun Shell(string folder, string home, params string[] command)
    {
        var info = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        info.ArgumentList.Add("-c");
        // The words become one command line that sh splits again, here "./install.sh --uninstall",
        // so an argument holding a space or a shell character would need its own quoting.
        info.ArgumentList.Add(string.Join(' ', command));
        info.Environment.Clear();
        info.Environment["HOME"] = home;
        info.Environment["PATH"] = "/usr/bin:/bin";
        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read; otherwise a
        // script that filled the error pipe would block and neither side would finish.
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return new DesktopRun(p.ExitCode, output, error.Result);
    }
}
