using System.Runtime.InteropServices;
using System.Text;

namespace Mazewalk.Engine.Raylib;

/// <summary>Connects to a Unix socket (a path, or an abstract name starting with a NUL) with Linux's own calls, and closes it again.</summary>
internal static unsafe class LinuxSocket
{
    private const int AddressFamilyUnix = 1;
    private const int StreamCloseOnExec = 1 | 0x80000;
    private const int PathCapacity = 108;
    private const int FamilyBytes = sizeof(ushort);

    public static bool CanConnect(string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        if (name.Length == 0 || name.Length >= PathCapacity) return false;
        var address = stackalloc byte[FamilyBytes + PathCapacity];
        new Span<byte>(address, FamilyBytes + PathCapacity).Clear();
        *(ushort*)address = AddressFamilyUnix;
        name.CopyTo(new Span<byte>(address + FamilyBytes, PathCapacity));
        // An abstract name is exactly as long as given; a path ends with its NUL.
        var length = FamilyBytes + name.Length + (name[0] == 0 ? 0 : 1);
        var socket = Socket(AddressFamilyUnix, StreamCloseOnExec, 0);
        if (socket < 0) return false;
        try { return Connect(socket, address, (uint)length) == 0; }
        finally { Close(socket); }
    }

    [DllImport("libc", EntryPoint = "socket")]
    private static extern int Socket(int domain, int type, int protocol);

    [DllImport("libc", EntryPoint = "connect")]
    private static extern int Connect(int socket, byte* address, uint length);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int socket);
}
