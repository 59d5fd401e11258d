using System.Globalization;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>The numbers a save key may hold, and how the checker names one outside them.</summary>
internal sealed class IntLimit
{
    private readonly int min;
    private readonly int max;
    // For an enumeration: the numbers taken, in ascending order; null for a plain range.
    private readonly int[]? members;
    private readonly Func<int, string> fault;

    private IntLimit(int min, int max, int[]? members, Func<int, string> fault)
    {
        this.min = min;
        this.max = max;
        this.members = members;
        this.fault = fault;
    }

    public static IntLimit NotNegative { get; } = new(0, int.MaxValue, null, value => $"{value} is negative");

    public static IntLimit Between(int min, int max) => new(min, max, null, value => $"{value} is outside {min} to {max}");

    /// <summary>The numbers of <typeparamref name="TEnum"/>'s members.</summary>
    public static IntLimit MemberOf<TEnum>() where TEnum : struct, Enum
    {
        var numbers = Enum.GetValues<TEnum>().Select(Number).Order().ToArray();
        return new(numbers[0], numbers[^1], numbers, value => NotAMember<TEnum>(value));
    }

    /// <summary>The numbers of a few of <typeparamref name="TEnum"/>'s members; another member is named with <paramref name="otherMember"/>.</summary>
    public static IntLimit MemberOf<TEnum>(TEnum[] only, string otherMember) where TEnum : struct, Enum
    {
        var numbers = only.Select(Number).Order().ToArray();
        var all = Enum.GetValues<TEnum>().ToDictionary(Number, member => member.ToString());
        return new(numbers[0], numbers[^1], numbers, value =>
            all.TryGetValue(value, out var name) ? $"{name} {otherMember}" : NotAMember<TEnum>(value));
    }

    public bool Allows(int value) =>
        value >= min && value <= max && (members == null || Array.BinarySearch(members, value) >= 0);

    /// <summary>What is wrong with a value it does not allow ("-5 is negative").</summary>
    public string Fault(int value) => fault(value);

    private static string NotAMember<TEnum>(int value) => $"{value} is not a {typeof(TEnum).Name}";

    private static int Number<TEnum>(TEnum member) where TEnum : struct, Enum => Convert.ToInt32(member, CultureInfo.InvariantCulture);
}
