using Mazewalk.Game.Authoring;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Systems.Quests;

/// <summary>
/// A quest in play: the ids still wanted and the units counted. An exact id is used up before a
/// wildcard; once nothing is wanted, nothing more counts and completion has been announced once.
/// </summary>
public class DataQuest
{
    private readonly List<int> IdObjects;

    public DataQuest(SCRO_DataQuest data)
    {
        TypeQuest = data.Type;
        IdObjects = new List<int>(data.IdObjects);
        NeedValue = IdObjects.Count;
    }

    /// <summary>Announced after every counted unit, after <see cref="CompleteEvent"/> for the last one.</summary>
    public GameEvent ChangeProgreesEvent { get; } = new();
    /// <summary>Announced once, when the last wanted entry is counted.</summary>
    public GameEvent CompleteEvent { get; } = new();

    public TypeQuest TypeQuest { get; }
    public int NeedValue { get; }
    public int ProgressValue { get; set; }

    /// <summary>The entries still wanted, in the record's order.</summary>
    public IReadOnlyList<int> GetWantedIds => IdObjects;

    public void TryAddIdObject(int id)
    {
        if (!IdObjects.Remove(id) && !IdObjects.Remove(SCRO_DataQuest.ANY_OBJECT)) return;
        ProgressValue++;
        if (IdObjects.Count == 0) CompleteEvent.Invoke();
        ChangeProgreesEvent.Invoke();
    }

    /// <summary>
    /// Gives the quest a progress counted earlier (a resumed game): that many entries come off the
    /// wanted list, wildcards first, so progress and what is still wanted agree. A count beyond
    /// the quest is cut to its size. Returns the progress taken.
    /// </summary>
    public int RestoreProgress(int count)
    {
        var taken = Math.Clamp(count, 0, IdObjects.Count);
        for (var i = 0; i < taken; i++)
            if (!IdObjects.Remove(SCRO_DataQuest.ANY_OBJECT)) IdObjects.RemoveAt(0);
        ProgressValue += taken;
        if (taken > 0 && IdObjects.Count == 0) CompleteEvent.Invoke();
        return ProgressValue;
    }
}
