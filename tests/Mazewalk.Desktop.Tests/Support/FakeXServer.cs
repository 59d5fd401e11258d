/*
 * Listens on a Unix socket and answers X connection requests one client at a time, with the
 * behaviour chosen at construction. The constructor binds a display number and starts a background
 * thread, which accepts a client, replies at most once and closes the connection. A test points
 * its client at Display and calls Dispose to end the thread.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// A socket where an X display's would be (Linux's abstract /tmp/.X11-unix/X{n}, on a free number)
/// that answers the game's opening request in the X11 protocol's way: it accepts, refuses with a
/// reason, accepts only a given key, closes without a word, or reads and never answers.
/// </summary>
public sealed class FakeXServer : IDisposable
{
    public enum Answer { Accept, Refuse, Close, AcceptOnlyKey, Silent }

    public const string RefusalReason = "No protocol specified";
    private readonly Socket listener;
    private readonly Answer answer;
    private readonly byte[] key;
    private readonly Thread thread;
    private readonly ManualResetEventSlim stopped = new();

    public FakeXServer(Answer answer, byte[]? key = null)
    {
        this.answer = answer;
        this.key = key ?? [];
        for (var attempt = 0; ; attempt++)
        {
            // A number already in use makes Bind throw; up to 20 such failures are retried with a
            // new number and a new socket, and the next one reaches the caller.
            Number = Random.Shared.Next(20_000, 60_000);
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.IP);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{Number}"));
                break;
            }
            catch (SocketException) when (attempt < 20)
            {
                listener.Dispose();
            }
        }
        listener.Listen(8);
        thread = new Thread(Serve) { IsBackground = true };
        thread.Start();
    }

    public int Number { get; }
    public string Display => ":" + Number;

    private void Serve()
    {
        while (true)
        {
            Socket client;
            // Dispose closes the listener, which makes Accept throw; that is how this loop ends.
            try { client = listener.Accept(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            using (client)
            {
                try { Reply(client); }
                catch (SocketException) { }
            }
        }
    }

    private void Reply(Socket client)
    {
        if (answer == Answer.Close) return;
        var request = new byte[4096];
        var length = client.Receive(request);
        if (answer == Answer.Silent)
        {
            // Holds the connection open, unanswered, until Dispose; later clients wait in the
            // backlog meanwhile.
            stopped.Wait();
            return;
        }
        var accepted = answer == Answer.Accept || (answer == Answer.AcceptOnlyKey && CarriesKey(request.AsSpan(0, length)));
        if (accepted)
        {
            // Byte 0 is 1 for success, then protocol version 11.0 in little-endian, with zero
            // further data announced.
            client.Send([1, 0, 11, 0, 0, 0, 0, 0]);
            return;
        }
        var reason = Encoding.ASCII.GetBytes(RefusalReason + "\n");
        // X11 pads to four bytes: the 22 bytes of reason and newline become 24, sent as a length
        // of 6 units. Byte 0 of the reply stays 0, which means refused.
        var padded = (reason.Length + 3) & ~3;
        var reply = new byte[8 + padded];
        reply[1] = (byte)reason.Length;
        BinaryPrimitives.WriteUInt16LittleEndian(reply.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(reply.AsSpan(6), (ushort)(padded / 4));
        reason.CopyTo(reply, 8);
        client.Send(reply);
    }

    // A little-endian request: the key's kind at 12, its data after the kind's padding.
    private bool CarriesKey(ReadOnlySpan<byte> request)
    {
        if (request.Length < 12) return false;
        int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(request[6..]), dataLength = BinaryPrimitives.ReadUInt16LittleEndian(request[8..]);
        // An 18-byte kind is padded to 20, so its data starts at 32. The length check below comes
        // before the slices, so a short request is turned down instead of throwing.
        var dataAt = 12 + ((nameLength + 3) & ~3);
        return request.Length >= dataAt + dataLength
               && Encoding.ASCII.GetString(request.Slice(12, nameLength)) == "MIT-MAGIC-COOKIE-1"
               && request.Slice(dataAt, dataLength).SequenceEqual(key);
    }

    public void Dispose()
    {
        // Set first, so that a thread waiting in a silent reply wakes and can then meet the closed
        // listener.
        stopped.Set();
        listener.Dispose();
        thread.Join(TimeSpan.FromSeconds(2));
    }
}
