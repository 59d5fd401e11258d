using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The key a local X display wants, read from the authority file ($XAUTHORITY, else ~/.Xauthority)
/// the way Xlib chooses it: the first entry for this machine (or any machine) and this display
/// number (or any), of a kind Xlib speaks. Null when the file holds none: the game then asks
/// without a key, as Xlib would.
/// </summary>
internal sealed record X11Authority(string Name, byte[] Data)
{
    public const string MagicCookie = "MIT-MAGIC-COOKIE-1";
    // Xlib's other kind, which it prefers when both are there; the game cannot make its answer.
    public const string XdmAuthorization = "XDM-AUTHORIZATION-1";
    private const ushort FamilyLocal = 256;
    private const ushort FamilyWild = 65535;
    private const int LargestFile = 1 << 20;

    public bool IsMagicCookie => Name == MagicCookie;

    public static X11Authority? ForLocalDisplay(int number)
    {
        var file = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(file))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home)) return null;
            file = Path.Combine(home, ".Xauthority");
        }
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists || info.Length > LargestFile) return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return Choose(bytes, Encoding.UTF8.GetBytes(HostName()), Encoding.ASCII.GetBytes(number.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static X11Authority? Choose(ReadOnlySpan<byte> file, ReadOnlySpan<byte> host, ReadOnlySpan<byte> number)
    {
        X11Authority? cookie = null;
        var at = 0;
        while (at + 2 <= file.Length)
        {
            var family = BinaryPrimitives.ReadUInt16BigEndian(file[at..]);
            at += 2;
            if (!Field(file, ref at, out var address) || !Field(file, ref at, out var display)
                || !Field(file, ref at, out var name) || !Field(file, ref at, out var data)) break;
            var forHere = family == FamilyWild || (family == FamilyLocal && address.SequenceEqual(host));
            if (!forHere || (display.Length > 0 && !display.SequenceEqual(number))) continue;
            var kind = Encoding.ASCII.GetString(name);
            if (kind == XdmAuthorization) return new X11Authority(kind, data.ToArray());
            if (kind == MagicCookie) cookie ??= new X11Authority(kind, data.ToArray());
        }
        return cookie;
    }

    private static bool Field(ReadOnlySpan<byte> file, ref int at, out ReadOnlySpan<byte> field)
    {
        field = default;
        if (at + 2 > file.Length) return false;
        var length = BinaryPrimitives.ReadUInt16BigEndian(file[at..]);
        at += 2;
        if (at + length > file.Length) return false;
        field = file.Slice(at, length);
        at += length;
        return true;
    }

    // The machine's full name: .NET's MachineName stops at the first dot, the authority file does not.
    private static unsafe string HostName()
    {
        try
        {
            var name = stackalloc byte[256];
            if (GetHostName(name, 255) == 0)
            {
                name[255] = 0;
                return Marshal.PtrToStringUTF8((nint)name) ?? Environment.MachineName;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return Environment.MachineName;
    }

    [DllImport("libc", EntryPoint = "gethostname")]
    private static extern unsafe int GetHostName(byte* name, nuint length);
}
