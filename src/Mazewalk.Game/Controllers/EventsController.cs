/*
 * Lets the code that causes a game event reach the code that reacts to it, without either holding
 * a reference to the other. Each event keeps its own callback list, and its public subscribe,
 * unsubscribe and announce methods only pass that list to the private helpers at the end of the
 * class. Callbacks run synchronously in subscription order, so the announcing code continues only
 * once the last one has returned. A receiver stays listed until it unsubscribes. Closing the
 * inventory is handled apart from the lists, by direct calls to other controllers.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers.Actions;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The game scene's hub of game events. A subscription is a receiver and an operation; the same
/// one twice is refused with the event's guard message. Announcements work on a copy of the list.
/// </summary>
public class EventsController : BaseController
{
    /// <summary>
    /// The lists are not readonly because CreateCopy gives the copy lists of its own.
    /// </summary>
    private List<Action<Skill>> playerUseSkillEvent = new();
    private List<Action> endActivePlayerSkills = new();
    private List<Action> showQuestButtonEvent = new();
    private List<Action> clickQuestButtonEvent = new();
    private List<Action> playerInNewRoomEvent = new();
    private List<Action> playerSelectSkillEvent = new();
    private List<Action<Item>> playerTakeItemEvent = new();
    private List<Action<Enemy>> enemyDeathEvent = new();
    private List<Action> enemyEndAttackEvent = new();

    private const string GuardUseSkill = "Try 2 subscribes on Player use skill";
    private const string GuardEnemyDeath = "Try 2 subscribes on enemy death event";
    private const string GuardUpLevel = "Try 2 subscribes on player up level event";
    private const string GuardSkipAttack = "Try 2 subscribes on player skip attack event";

    public override BaseController CreateCopy()
    {
        var copy = (EventsController)base.CreateCopy();
        // Subscribers belong to one instance: with fresh lists, nobody who listens to this hub
        // hears the copy. A list added for a new event must be renewed here too.
        copy.playerUseSkillEvent = new(); copy.endActivePlayerSkills = new(); copy.showQuestButtonEvent = new();
        copy.clickQuestButtonEvent = new(); copy.playerInNewRoomEvent = new(); copy.playerSelectSkillEvent = new();
        copy.playerTakeItemEvent = new(); copy.enemyDeathEvent = new(); copy.enemyEndAttackEvent = new();
        return copy;
    }

    public void SubscribeOnPlayerUseSkill(Action<Skill> callback) => Subscribe(playerUseSkillEvent, callback, GuardUseSkill);
    public void UnsubscribeOnPlayerUseSkill(Action<Skill> callback) => Unsubscribe(playerUseSkillEvent, callback);
    /// <summary>
    /// FightController raises this for the enemy's skills as well as the player's, and before the
    /// energy is spent, so a callback still reads the energy from before the cost.
    /// </summary>
    public void PlayerUseSkill(Skill skill) => Announce(playerUseSkillEvent, skill);

    public void SubscribeOnEnemyDeath(Action<Enemy> callback) => Subscribe(enemyDeathEvent, callback, GuardEnemyDeath);
    public void UnsubscribeOnEnemyDeath(Action<Enemy> callback) => Unsubscribe(enemyDeathEvent, callback);
    /// <summary>
    /// EnemiesController announces a death after taking the enemy out of its room and the living
    /// list, so callbacks find its Data.Room null. The game is saved after they return.
    /// </summary>
    public void EnemyDeath(Enemy enemy) => Announce(enemyDeathEvent, enemy);

    public void SubscribeOnEnemyEndAttack(Action callback) => Subscribe(enemyEndAttackEvent, callback, GuardEnemyDeath);
    public void UnsubscribeOnEnemyEndAttack(Action callback) => Unsubscribe(enemyEndAttackEvent, callback);
    /// <summary>
    /// In a fight this comes after PlayerAttack has been called, so the player's turn has already
    /// begun when callbacks run.
    /// </summary>
    public void EnemyEndAttack() => Announce(enemyEndAttackEvent);

    public void SubscribeOnPlayerTakeItem(Action<Item> callback) => Subscribe(playerTakeItemEvent, callback, GuardEnemyDeath);
    public void UnsubscribeOnPlayerTakeItem(Action<Item> callback) => Unsubscribe(playerTakeItemEvent, callback);
    public void PlayerTakeItem(Item item) => Announce(playerTakeItemEvent, item);

    public void SubscribeOnEndActivePlayerSkills(Action callback) => Subscribe(endActivePlayerSkills, callback, GuardUpLevel);
    public void UnsubscribeOnEndActivePlayerSkills(Action callback) => Unsubscribe(endActivePlayerSkills, callback);
    /// <summary>
    /// FightController raises this only when no skill is left to use, just before it ends the turn;
    /// a direct call to SkipPlayerAttack does not raise it.
    /// </summary>
    public void EndActivePlayerSkills() => Announce(endActivePlayerSkills);

    public void SubscribeOnShowQuestButton(Action callback) => Subscribe(showQuestButtonEvent, callback, GuardSkipAttack);
    public void UnsubscribeOnShowQuestButton(Action callback) => Unsubscribe(showQuestButtonEvent, callback);
    public void ShowQuestButton() => Announce(showQuestButtonEvent);

    public void SubscribeOnClickQuestButton(Action callback) => Subscribe(clickQuestButtonEvent, callback, GuardSkipAttack);
    public void UnsubscribeOnClickQuestButton(Action callback) => Unsubscribe(clickQuestButtonEvent, callback);
    public void ClickQuestButton() => Announce(clickQuestButtonEvent);

    public void SubscribeOnPlayerInNewRoom(Action callback) => Subscribe(playerInNewRoomEvent, callback, GuardUpLevel);
    public void UnsubscribeOnPlayerInNewRoom(Action callback) => Unsubscribe(playerInNewRoomEvent, callback);
    public void PlayerInNewRoom() => Announce(playerInNewRoomEvent);

    public void SubscribeOnPlayerSelectSkill(Action callback) => Subscribe(playerSelectSkillEvent, callback, GuardUpLevel);
    public void UnsubscribeOnPlayerSelectSkill(Action callback) => Unsubscribe(playerSelectSkillEvent, callback);
    public void PlayerSelectSkill() => Announce(playerSelectSkillEvent);

    /// <summary>
    /// The inventory closed: every item of the player is marked as seen, and the room's actions are
    /// offered anew (a dropped item makes the room searchable). In a fight the fight screen stays as it is.
    /// </summary>
    public virtual void ClotheInventory()
    {
        // Comes before the fight check, so items are marked as seen during a fight too.
        BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.ItemsPlayer.ViewedAllItems();
        var room = BoxControllers.GetController<RoomsController>()?.CurrentRoom;
        if (room != null && room.EnemiesInRoom.Count > 0) return;
        // The pattern also fails on null, so a missing window and a hidden one both end here.
        if (UIManager.FindWindow<ActionsPlayerWindow>() is not { IsShown: true }) return;
        BoxControllers.GetController<ActionsPlayerController>()?.SelectPlayerActions();
    }

    // Delegates compare equal when they have the same target object and the same method.
    private static void Subscribe<T>(List<T> list, T callback, string guard) where T : Delegate
    {
        if (list.Count > 0 && list.Contains(callback))
        {
            LogManager.LogError(guard);
            return;
        }
        list.Add(callback);
    }

    private static void Unsubscribe<T>(List<T> list, T callback) where T : Delegate
    {
        // Method groups match by equality, so the same method on the same object is found here; a
        // capturing lambda written out again is not. A callback that is not listed gives -1 and is
        // ignored silently.
        var i = list.LastIndexOf(callback);
        if (i >= 0) list.RemoveAt(i);
    }

    private static void Announce(List<Action> list)
    {
        if (list.Count == 0) return;
        foreach (var cb in list.ToArray()) cb();
    }

    private static void Announce<T>(List<Action<T>> list, T payload)
    {
        if (list.Count == 0) return;
        // FightController unsubscribes from the enemy's death inside its own callback, and
        // changing the list during a direct foreach would throw. With A and B listed, if A removes
        // B, B is still called this time; one added meanwhile waits for the next announcement.
        foreach (var cb in list.ToArray()) cb(payload);
    }
}
