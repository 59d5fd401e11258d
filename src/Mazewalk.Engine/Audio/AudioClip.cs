namespace Mazewalk.Engine.Audio;

/// <summary>A sound file under content/Sounds, named without its extension (the backend finds the file).</summary>
public sealed record AudioClip(string Name)
{
    public override string ToString() => Name;
}
