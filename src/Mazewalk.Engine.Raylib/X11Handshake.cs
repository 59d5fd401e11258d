using System.Buffers.Binary;
using System.Text;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The X11 protocol's opening exchange, made before raylib opens the window: an X server that
/// refuses the game (no key, a wrong key) or a socket that closes without answering would make
/// raylib end the process without a word.
/// </summary>
internal static class X11Handshake
{
    public static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(5);
    private const byte Failed = 0;
    private const byte Success = 1;
    private const int HeaderBytes = 8;
    private const int LongestReason = 4 * ushort.MaxValue;

    /// <summary>Null when the server accepts the game, else why it does not, for the player.</summary>
    public static string? Refusal(LinuxSocket link, string display, X11Authority? key)
    {
        if (!link.Send(Request(key))) return Closed(display);
        var header = new byte[HeaderBytes];
        if (link.Receive(header, AnswerTime) < HeaderBytes)
            return link.PeerClosed ? Closed(display) : $"the display {display} did not answer the game within {AnswerTime.TotalSeconds:0} s.";
        if (header[0] == Success) return null;
        // A refusal carries its reason after the header; its length is in 4-byte units.
        var more = new byte[Math.Min(LongestReason, 4 * BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)))];
        var read = link.Receive(more, AnswerTime);
        var reasonBytes = header[0] == Failed ? Math.Min(header[1], read) : read;
        var reason = Encoding.ASCII.GetString(more, 0, reasonBytes).TrimEnd('\0', '\n', ' ');
        return $"the X server of display {display} refused the game's connection ({(reason.Length > 0 ? reason : "no reason given")}): "
               + "the game may not use this display (is XAUTHORITY set for it?).";
    }

    private static string Closed(string display) =>
        $"the display {display} closed the game's connection without an X server's answer (is its X server running?).";

    // Little-endian, protocol 11.0, then the key's kind and data, each padded to 4 bytes.
    private static byte[] Request(X11Authority? key)
    {
        var name = key == null ? [] : Encoding.ASCII.GetBytes(key.Name);
        var data = key?.Data ?? [];
        var request = new byte[12 + Padded(name.Length) + Padded(data.Length)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Padded(name.Length));
        return request;
    }

    private static int Padded(int length) => (length + 3) & ~3;
}
