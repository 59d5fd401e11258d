using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Items;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Controllers;

/// <summary>Creates and holds the one player of the game scene: new from its record, or from the save.</summary>
public class PlayersController : BaseController
{
    /// <summary>The warrior's record; its figure also draws a resumed player. When none is given, the loaded content's.</summary>
    public SCRO_Player? dataPlayer;

    protected Player? player;

    public Player? CurrentPlayer => player;

    /// <summary>Puts a player in place (tests build one directly).</summary>
    public void SetPlayer(Player? value) => player = value;

    public override void Initialize() => dataPlayer ??= GameContent.Current?.Player;

    /// <summary>
    /// Creates the player of this game in the current room: a new game starts from the record with
    /// the mode's start items put on; a resumed game rebuilds the saved warrior and its items.
    /// </summary>
    public void CreatePlayer()
    {
        if (dataPlayer == null)
        {
            LogManager.LogError("There is no record of the player's warrior: no player is created.");
            return;
        }
        var itemsController = BoxControllers.GetController<ItemsController>();
        var saves = LoadSaveManager.HasInstance ? LoadSaveManager.Instance : null;
        var isLoaded = LoadSaveManager.IsHaveSave && !LoadSaveManager.IsNewGame && saves != null;

        if (isLoaded)
        {
            player = new Player(new DataPlayer(saves!.GetSavePlayer), dataPlayer.CharacterAnim);
            player.ItemsPlayer.LoadItems(itemsController?.CreateSaveItems(saves.GetSaveItems) ?? new List<Item>());
            player.ItemsPlayer.LoadClotheItems();
        }
        else
        {
            player = new Player(dataPlayer);
            player.ItemsPlayer.LoadItems(itemsController?.CreateStartItems() ?? new List<Item>());
        }

        var room = BoxControllers.GetController<RoomsController>()?.CurrentRoom;
        if (room == null) LogManager.LogError("The player is created in no room: there is no current room.");
        else
        {
            player.Data.Room = room;
            room.LoadPlayerInRoom(player);
        }

        if (isLoaded) return;
        foreach (var item in player.ItemsPlayer.GetAllItems.ToList())
            if (item.IsCanClothe) player.ItemsPlayer.ClotheItem(item);
    }
}
