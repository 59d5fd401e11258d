using Mazewalk.Game.Characters;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>What a save is written from: the app-wide record and the running game's live objects.</summary>
internal readonly record struct LiveGame(DataMain Main, Player Player, ItemsPlayer Items, List<Room> Rooms, SaveDataFight Fight);
