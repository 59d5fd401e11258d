namespace Mazewalk.Autoplay.Players;

/// <summary>What the screen shows, as a player would name it.</summary>
public enum Phase { Loading, Between, Exploring, Map, Fighting, LevelUp, Loot, QuestComplete, QuestInfo, Inventory, Dead, Won }
