namespace Mazewalk.Game.Systems.Runs;

/// <summary>How far a daily run got: the mode it ended in, the quest's progress there, the warrior's level, and whether the game was won.</summary>
public sealed record DailyResult(int Mode, int Progress, int Need, int Level, bool Won)
{
    /// <summary>Further than <paramref name="other"/>: a win, then a later mode, then more of the quest, then a higher level.</summary>
    public bool IsBetterThan(DailyResult? other)
    {
        if (other == null) return true;
        if (Won != other.Won) return Won;
        if (Mode != other.Mode) return Mode > other.Mode;
        var share = Need > 0 ? (double)Progress / Need : 0;
        var otherShare = other.Need > 0 ? (double)other.Progress / other.Need : 0;
        if (share != otherShare) return share > otherShare;
        return Level > other.Level;
    }
}
