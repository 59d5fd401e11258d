/*
 * Checks the event hub's rules on subscribing, announcing, unsubscribing and copying. One theory
 * runs the duplicate check over a table of events, each row pairing a subscribe call with its
 * announcement and the expected error text; the facts cover separation between events, changes
 * made during an announcement, and copies. Each test opens a TestGame before it touches the hub,
 * because the console lines it asserts on are collected there.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Events;

public class EventsControllerTests
{
    public sealed class Receiver
    {
        /// <summary>
        /// The four handlers share this counter, so one assertion serves events with and without an
        /// argument.
        /// </summary>
        public int calls;
        public void Handle() => calls++;
        public void HandleSkill(Skill _) => calls++;
        public void HandleItem(Item _) => calls++;
        public void HandleEnemy(Enemy _) => calls++;
    }

    /// <summary>Subscribes a receiver's operation to one event, and announces that event.</summary>
    public sealed record EventCase(string Name, string Guard, Action<EventsController, Receiver> Subscribe, Action<EventsController> Announce)
    {
        /// <summary>
        /// The test runner shows this name for the row instead of the record's full member list.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The guard texts are compared exactly, and several events share one: the enemy death text
    /// also stands for EnemyEndAttack and PlayerTakeItem. A row therefore has to copy the text its
    /// event really prints, not one that fits its name. The announcements can pass null because the
    /// receiver's handlers ignore their argument.
    /// </summary>
    public static TheoryData<EventCase> AllEvents => new()
    {
        new("PlayerUseSkill", "Try 2 subscribes on Player use skill", (h, r) => h.SubscribeOnPlayerUseSkill(r.HandleSkill), h => h.PlayerUseSkill(null!)),
        new("EnemyDeath", "Try 2 subscribes on enemy death event", (h, r) => h.SubscribeOnEnemyDeath(r.HandleEnemy), h => h.EnemyDeath(null!)),
        new("EnemyEndAttack", "Try 2 subscribes on enemy death event", (h, r) => h.SubscribeOnEnemyEndAttack(r.Handle), h => h.EnemyEndAttack()),
        new("PlayerTakeItem", "Try 2 subscribes on enemy death event", (h, r) => h.SubscribeOnPlayerTakeItem(r.HandleItem), h => h.PlayerTakeItem(null!)),
        new("EndActivePlayerSkills", "Try 2 subscribes on player up level event", (h, r) => h.SubscribeOnEndActivePlayerSkills(r.Handle), h => h.EndActivePlayerSkills()),
        new("ShowQuestButton", "Try 2 subscribes on player skip attack event", (h, r) => h.SubscribeOnShowQuestButton(r.Handle), h => h.ShowQuestButton()),
        new("ClickQuestButton", "Try 2 subscribes on player skip attack event", (h, r) => h.SubscribeOnClickQuestButton(r.Handle), h => h.ClickQuestButton()),
        new("PlayerInNewRoom", "Try 2 subscribes on player up level event", (h, r) => h.SubscribeOnPlayerInNewRoom(r.Handle), h => h.PlayerInNewRoom()),
        new("PlayerSelectSkill", "Try 2 subscribes on player up level event", (h, r) => h.SubscribeOnPlayerSelectSkill(r.Handle), h => h.PlayerSelectSkill()),
    };

    /// <summary>
    /// Tests work on a copy of a fresh controller, whose lists start empty, as the last test in
    /// this class shows.
    /// </summary>
    private static EventsController NewHub() => (EventsController)new EventsController().CreateCopy();

    [Theory]
    [MemberData(nameof(AllEvents))]
    public void A_second_subscription_of_the_same_operation_is_refused_with_the_event_guard(EventCase e)
    {
        using var game = new TestGame(withContent: false);
        var hub = NewHub();
        var receiver = new Receiver();
        var other = new Receiver();

        e.Subscribe(hub, receiver);
        // Each mention of receiver.Handle creates a new delegate, yet two delegates with the same
        // target and method are equal, so this one counts as a repeat. The next line has another
        // target and is accepted.
        e.Subscribe(hub, receiver);
        e.Subscribe(hub, other);
        e.Announce(hub);

        // Three subscriptions give exactly one error, and the refused one must not add a second
        // call to the receiver.
        Assert.Equal(new[] { "<color=red>" + e.Guard + "</color>" }, game.ConsoleErrors);
        Assert.Equal(1, receiver.calls);
        Assert.Equal(1, other.calls);
    }

    [Fact]
    public void Announcing_one_event_calls_no_subscriber_of_another_and_an_empty_event_does_nothing()
    {
        using var game = new TestGame(withContent: false);
        var hub = NewHub();
        var selectSkill = new Receiver();
        var newRoom = new Receiver();
        hub.SubscribeOnPlayerSelectSkill(selectSkill.Handle);
        hub.SubscribeOnPlayerInNewRoom(newRoom.Handle);

        hub.PlayerInNewRoom();
        Assert.Equal((0, 1), (selectSkill.calls, newRoom.calls));
        hub.PlayerSelectSkill();
        Assert.Equal((1, 1), (selectSkill.calls, newRoom.calls));

        // Nobody listens to this event, so the null reaches no handler and nothing is printed.
        hub.EnemyDeath(null!);
        Assert.Empty(DebugConsole.Lines);
    }

    [Fact]
    public void An_announcement_works_on_the_list_as_it_was_when_it_started()
    {
        using var game = new TestGame(withContent: false);
        var hub = NewHub();
        var order = new List<string>();
        Action late = () => order.Add("late");
        Action second = () => order.Add("second");
        // Declared before it is assigned because the lambda names itself in order to unsubscribe.
        Action first = null!;
        first = () =>
        {
            order.Add("first");
            hub.UnsubscribeOnPlayerInNewRoom(first);
            hub.UnsubscribeOnPlayerInNewRoom(second);
            hub.SubscribeOnPlayerInNewRoom(late);
        };
        hub.SubscribeOnPlayerInNewRoom(first);
        hub.SubscribeOnPlayerInNewRoom(second);

        // The first round runs over the starting list, so second is still called after its removal
        // and late is not. The next round finds only late, which adds one entry to the two already
        // there.
        hub.PlayerInNewRoom();
        Assert.Equal(new[] { "first", "second" }, order);
        hub.PlayerInNewRoom();
        Assert.Equal(new[] { "first", "second", "late" }, order);
    }

    [Fact]
    public void Unsubscribing_what_was_never_subscribed_is_silent_and_a_copy_starts_with_empty_lists()
    {
        using var game = new TestGame(withContent: false);
        var template = new EventsController();
        var receiver = new Receiver();
        // Subscribed on the template only; a call count of 0 at the end shows that the copy did
        // not take it over.
        template.SubscribeOnEnemyEndAttack(receiver.Handle);

        var hub = (EventsController)template.CreateCopy();
        hub.UnsubscribeOnEnemyEndAttack(receiver.Handle);
        hub.EnemyEndAttack();

        Assert.Equal(0, receiver.calls);
        Assert.Empty(DebugConsole.Lines);
    }
}
