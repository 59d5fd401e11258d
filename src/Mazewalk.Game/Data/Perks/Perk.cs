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

    /// <summary>Sums stop at the ends of the integer range instead of wrapping round.</summary>
    public void UpValue(int value)
    {
        Value = Saturated((long)Value + value);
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
