namespace Mazewalk.Art.Core;

/// <summary>One picture of the game: the file name under content/Sprites without ".png", and its pixels at full size.</summary>
public sealed record Sprite(string Name, Canvas Picture);
