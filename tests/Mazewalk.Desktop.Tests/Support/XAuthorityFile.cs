using System.Buffers.Binary;
using System.Text;

namespace Mazewalk.Desktop.Tests.Support;

/// <summary>An X authority file as xauth writes it, one magic-cookie entry after another.</summary>
public sealed class XAuthorityFile
{
    public const ushort Local = 256;
    public const ushort Wild = 65535;
    private readonly List<byte> bytes = new();

    /// <summary>This machine's name as the authority file knows it.</summary>
    public static string HostName => File.ReadAllText("/proc/sys/kernel/hostname").Trim();

    /// <summary>An entry for one machine (or any, with <see cref="Wild"/>) and one display number (or any, with "").</summary>
    public XAuthorityFile Add(ushort family, string address, string display, byte[] key)
    {
        Field(BigEndian(family), withLength: false);
        Field(Encoding.ASCII.GetBytes(address));
        Field(Encoding.ASCII.GetBytes(display));
        Field(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        Field(key);
        return this;
    }

    public string Write(string path)
    {
        File.WriteAllBytes(path, bytes.ToArray());
        return path;
    }

    private void Field(byte[] field, bool withLength = true)
    {
        if (withLength) bytes.AddRange(BigEndian((ushort)field.Length));
        bytes.AddRange(field);
    }

    private static byte[] BigEndian(ushort value)
    {
        var two = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(two, value);
        return two;
    }
}
