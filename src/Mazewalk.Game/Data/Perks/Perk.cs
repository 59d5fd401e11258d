using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Data.Perks;

/// <summary>One number of a character (health, level, energy ...) or one bonus of an item.</summary>
public class Perk
{
    public Perk(TypePerk type, int value)
    {
        Type = type;
        Value = value;
    }

    /// <summary>Raised after a decrease that leaves the value at 0 or below.</summary>
    public GameEvent EndValue { get; } = new();
    public ChangeValuePerkEvent ChangeValuePerk { get; } = new();

    public TypePerk Type { get; }
    public int Value { get; private set; }

    /// <summary>
    /// The most a rise brings a perk to. No game comes near it, a save may hold it, and sums of such
    /// values (a heal, a level's gains) stay far from the end of the integer range.
    /// </summary>
    public const int Ceiling = 1_000_000;

    /// <summary>A rise stops at <see cref="Ceiling"/> (a value already above it stays); sums never wrap round.</summary>
    public void UpValue(int value)
    {
        var next = Saturated((long)Value + value);
        if (value > 0 && next > Ceiling) next = Math.Max(Value, Ceiling);
        Value = next;
        ChangeValuePerk.Invoke(Type, TypeChangePerk.Up);
    }

    /// <summary>Health never drops below 0; every other perk may go negative.</summary>
    public void DownValue(int value)
    {
        var next = Saturated((long)Value - value);
        if (Type == TypePerk.Health && next < 0) next = 0;
        Value = next;
        ChangeValuePerk.Invoke(Type, TypeChangePerk.Down);
        if (Value <= 0) EndValue.Invoke();
    }

    public static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
