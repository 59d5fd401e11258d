namespace Mazewalk.Autoplay.Players;

/// <summary>What is done with an item in the bag.</summary>
public enum BagAction { Use, Wear, Drop }
