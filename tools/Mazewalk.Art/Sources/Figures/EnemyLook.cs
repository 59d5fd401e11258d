using Mazewalk.Art.Core;

namespace Mazewalk.Art.Sources.Figures;

/// <summary>What sets one enemy apart on its body plan: size, colours and the features drawn on it.</summary>
public sealed record EnemyLook(string Sprites, float Scale, Rgba Skin, Rgba Cloth, Rgba Accent, string Features);
