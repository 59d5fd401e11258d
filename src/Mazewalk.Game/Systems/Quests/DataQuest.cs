using Mazewalk.Game.Authoring.Records;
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
    private readonly List<int> countedIds = new();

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

    /// <summary>The ids that counted, in order (the save keeps them, so a resumed quest wants what is left).</summary>
    public IReadOnlyList<int> GetCountedIds => countedIds;

    public void TryAddIdObject(int id)
    {
        if (!TakeWanted(id)) return;
        ProgressValue++;
        if (IdObjects.Count == 0) CompleteEvent.Invoke();
        ChangeProgreesEvent.Invoke();
    }

    // An exact id is used up before a wildcard.
    private bool TakeWanted(int id)
    {
        if (!IdObjects.Remove(id) && !IdObjects.Remove(SCRO_DataQuest.AnyObject)) return false;
        countedIds.Add(id);
        return true;
    }

    /// <summary>
    /// Gives the quest a progress counted earlier (a resumed game): the saved ids that counted come
    /// off the wanted list as they did when they were counted, so what is still wanted is what is
    /// left. A count the ids do not cover (a save that kept only the count) takes that many more
    /// entries, wildcards first. A count beyond the quest is cut to its size. Returns the progress taken.
    /// </summary>
    public int RestoreProgress(int count, IReadOnlyList<int>? counted = null)
    {
        var taken = 0;
        foreach (var id in counted ?? Array.Empty<int>())
            if (taken < count && TakeWanted(id)) taken++;
        for (; taken < count && IdObjects.Count > 0; taken++)
        {
            var entry = IdObjects.Contains(SCRO_DataQuest.AnyObject) ? SCRO_DataQuest.AnyObject : IdObjects[0];
            TakeWanted(entry);
        }
        ProgressValue += taken;
        if (taken > 0 && IdObjects.Count == 0) CompleteEvent.Invoke();
        return ProgressValue;
    }
}
