using System.Buffers.Binary;
using System.Numerics;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Rendering;

/// <summary>A picture referenced by name: the PNG file content/Sprites/{Name}.png.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Vector2 size, string? path)
    {
        Name = name;
        Size = size;
        Path = path;
        Id = Interlocked.Increment(ref made) - 1;
    }

    private static int made;

    /// <summary>The sprite's number in this run, from 0 up without gaps: a renderer's tables are indexed by it.</summary>
    public int Id { get; }

    public string Name { get; }
    /// <summary>Size in pixels, read from the file's header; (0,0) when the file is missing.</summary>
    public Vector2 Size { get; }
    /// <summary>Full path of the PNG file, or null when there is no such file.</summary>
    public string? Path { get; }
    public bool Exists => Path != null;

    public override string ToString() => $"Sprite({Name})";
}
