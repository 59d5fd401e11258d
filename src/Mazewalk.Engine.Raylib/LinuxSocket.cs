using System.Runtime.InteropServices;
using System.Text;

namespace Mazewalk.Engine.Raylib;

/// <summary>A connection to a Unix socket (a path, or an abstract name starting with a NUL) made with Linux's own calls.</summary>
internal sealed unsafe class LinuxSocket : IDisposable
{
    private const int AddressFamilyUnix = 1;
    private const int StreamCloseOnExec = 1 | 0x80000;
    private const int PathCapacity = 108;
    private const int FamilyBytes = sizeof(ushort);
    // A peer that has gone must not kill the game with SIGPIPE.
    private const int NoSignal = 0x4000;
    private const short ReadyToRead = 1;
    private const int Interrupted = 4;

    private int socket;

    private LinuxSocket(int socket) => this.socket = socket;

    /// <summary>The connection, or null when nothing listens there.</summary>
    public static LinuxSocket? Connect(string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        if (name.Length == 0 || name.Length >= PathCapacity) return null;
        var address = stackalloc byte[FamilyBytes + PathCapacity];
        new Span<byte>(address, FamilyBytes + PathCapacity).Clear();
        *(ushort*)address = AddressFamilyUnix;
        name.CopyTo(new Span<byte>(address + FamilyBytes, PathCapacity));
        // An abstract name is exactly as long as given; a path ends with its NUL.
        var length = FamilyBytes + name.Length + (name[0] == 0 ? 0 : 1);
        var socket = Socket(AddressFamilyUnix, StreamCloseOnExec, 0);
        if (socket < 0) return null;
        if (ConnectTo(socket, address, (uint)length) == 0) return new LinuxSocket(socket);
        Close(socket);
        return null;
    }

    /// <summary>Sends every byte; false when the peer has gone.</summary>
    public bool Send(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            for (var sent = 0; sent < bytes.Length;)
            {
                var n = SendBytes(socket, start + sent, (nuint)(bytes.Length - sent), NoSignal);
                if (n <= 0) return false;
                sent += (int)n;
            }
        }
        return true;
    }

    /// <summary>True once a <see cref="Receive"/> found the connection closed by the other side.</summary>
    public bool PeerClosed { get; private set; }

    /// <summary>Fills <paramref name="into"/>, unless the peer closes first or the time runs out; the number of bytes read.</summary>
    public int Receive(Span<byte> into, TimeSpan timeout)
    {
        var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        var read = 0;
        fixed (byte* start = into)
        {
            while (read < into.Length)
            {
                var left = until - Environment.TickCount64;
                if (left <= 0) break;
                var wait = new PollEntry { Socket = socket, Events = ReadyToRead };
                var ready = Poll(&wait, 1, (int)left);
                if (ready < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (ready <= 0) break;
                var n = Read(socket, start + read, (nuint)(into.Length - read));
                if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (n <= 0)
                {
                    PeerClosed = true;
                    break;
                }
                read += (int)n;
            }
        }
        return read;
    }

    public void Dispose()
    {
        if (socket < 0) return;
        Close(socket);
        socket = -1;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Socket;
        public short Events;
        public short Returned;
    }

    [DllImport("libc", EntryPoint = "socket")]
    private static extern int Socket(int domain, int type, int protocol);

    [DllImport("libc", EntryPoint = "connect")]
    private static extern int ConnectTo(int socket, byte* address, uint length);

    [DllImport("libc", EntryPoint = "send")]
    private static extern nint SendBytes(int socket, byte* bytes, nuint length, int flags);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int socket, byte* into, nuint length);

    [DllImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static extern int Poll(PollEntry* entries, nuint count, int milliseconds);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int socket);
}
