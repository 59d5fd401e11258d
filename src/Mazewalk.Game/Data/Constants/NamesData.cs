namespace Mazewalk.Game.Data.Constants;

public static class NamesData
{
    /// <summary>Name of the hidden object that hosts routines that outlive scenes.</summary>
    public const string COROUTINES_NAME = "[COROUTINES]";
}
