/*
 * Checks the arithmetic and events of a single Perk, with no character around it. A change first
 * updates the value, then raises ChangeValuePerk, and a decrease that ends at or below zero raises
 * EndValue last. The perk knows no maximum; capping health is done by the character data that owns
 * it.
 */
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Perks;

namespace Mazewalk.Game.Tests.Data;

public class PerkTests
{
    /// <summary>
    /// From 10 down by 15, health stops at 0 but energy goes to -5, and both end. A negative
    /// decrease raises the value, 1 to 3, and is still reported as Down.
    /// </summary>
    [Theory]
    [InlineData(TypePerk.Health, 10, 15, 0, true)]
    [InlineData(TypePerk.Energy, 10, 15, -5, true)]
    [InlineData(TypePerk.Health, 0, 0, 0, true)]
    [InlineData(TypePerk.MaxHealth, 10, 3, 7, false)]
    [InlineData(TypePerk.Level, 1, -2, 3, false)]
    public void DownValue_bounds_only_health_and_reports_the_change_then_the_end(TypePerk type, int start, int down, int expected, bool ends)
    {
        var perk = new Perk(type, start);
        var calls = new List<string>();
        // Recording perk.Value inside the listener proves that the new value is already in place
        // when the event is raised.
        perk.ChangeValuePerk.AddListener((t, c) => calls.Add($"{t}:{c}:{perk.Value}"));
        perk.EndValue.AddListener(() => calls.Add("end"));

        perk.DownValue(down);

        Assert.Equal(expected, perk.Value);
        var wanted = new List<string> { $"{type}:{TypeChangePerk.Down}:{expected}" };
        if (ends) wanted.Add("end");
        Assert.Equal(wanted, calls);
    }

    [Fact]
    public void Every_decrease_at_or_below_zero_raises_the_end_again()
    {
        var perk = new Perk(TypePerk.Health, 3);
        var ends = 0;
        perk.EndValue.AddListener(() => ends++);
        perk.DownValue(5);
        // A decrease by 0 still counts, because the end depends on the resulting value and not on
        // crossing zero.
        perk.DownValue(0);
        Assert.Equal(2, ends);
    }

    /// <summary>
    /// Adding -3 lowers 5 to 2 but reports Up: the direction follows the method called, not the
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(7, 12)]
    [InlineData(-3, 2)]
    public void UpValue_has_no_bound_and_always_reports_up(int amount, int expected)
    {
        var perk = new Perk(TypePerk.Health, 5);
        var changes = new List<TypeChangePerk>();
        perk.ChangeValuePerk.AddListener((_, c) => changes.Add(c));
        perk.UpValue(amount);
        Assert.Equal(expected, perk.Value);
        Assert.Equal(new[] { TypeChangePerk.Up }, changes);
    }

    [Fact]
    public void A_listener_that_unsubscribes_while_called_does_not_stop_the_others()
    {
        var perk = new Perk(TypePerk.Energy, 2);
        var order = new List<int>();
        // Declared before the lambda so that the lambda can refer to itself when it unsubscribes.
        Action<TypePerk, TypeChangePerk>? first = null;
        first = (_, _) => { order.Add(1); perk.ChangeValuePerk.RemoveListener(first!); };
        perk.ChangeValuePerk.AddListener(first);
        perk.ChangeValuePerk.AddListener((_, _) => order.Add(2));
        perk.UpValue(1);
        perk.UpValue(1);
        Assert.Equal(new[] { 1, 2, 2 }, order);
    }
}
