using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;

namespace Mazewalk.Game.Controllers;

/// <summary>The figures' drawing orders, from DataOrders.json.</summary>
public class DataController : BaseController
{
    /// <summary>The orders of content made by code, which has no DataOrders.json: the shipped values.</summary>
    public static readonly SCRO_DataOrders Defaults = new()
    {
        PlayerOnPanel = 5, EnemyOnPanel = 5, CharacterOnMap = 6, PlayerInTutorBlackout = 45, PlayerInInventory = 36,
    };

    public SCRO_DataOrders? dataOrders;

    public override void Initialize() => dataOrders ??= GameContent.Current?.DataOrders ?? Defaults;

    private SCRO_DataOrders Orders => dataOrders ?? Defaults;

    public int GetOrderPlayerOnPanel => Orders.PlayerOnPanel;
    public int GetOrderEnemyOnPanel => Orders.EnemyOnPanel;
    public int GetOrderCharacterOnMap => Orders.CharacterOnMap;
    public int GetOrderPlayerInTutorBlackout => Orders.PlayerInTutorBlackout;
    public int GetOrderPlayerInInventory => Orders.PlayerInInventory;
}
