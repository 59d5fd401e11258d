namespace Mazewalk.Art.Core;

/// <summary>
/// A group of the game's pictures drawn by code (icons, rooms, a figure and its parts, ...). Every
/// non-abstract implementation in this assembly is found and drawn by <see cref="SpriteCatalog"/>;
/// give it a public parameterless constructor.
/// </summary>
public interface ISpriteSource
{
    IEnumerable<Sprite> Draw();
}
