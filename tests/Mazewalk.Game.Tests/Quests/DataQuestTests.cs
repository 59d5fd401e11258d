/*
 * Feeds ids into a DataQuest and checks what it still wants, how far it has come and which events
 * it raises. Progress enters in two ways: TryAddIdObject counts one object by its id, and
 * RestoreProgress applies a bare number from a save. In both tables progress plus the entries
 * still wanted equals NeedValue, and -1 among the wanted ids accepts any object. Listeners are
 * attached before anything is counted, as earlier announcements would be missed.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Quests;

namespace Mazewalk.Game.Tests.Quests;

/// <summary>Counting a quest: exact ids before wildcards, nothing after completion, completion before progress.</summary>
public class DataQuestTests
{
    private static DataQuest Quest(params int[] wanted) => new(new SCRO_DataQuest { Type = TypeQuest.KillEnemy, IdObjects = wanted.ToList() });

    /// <summary>
    /// In the fourth row id 7 uses up the 7 although -1 stands before it. In the sixth, 7 and 3
    /// complete the quest, and the remaining 3, 7 and 5 change nothing.
    /// </summary>
    public static TheoryData<int[], int[], int, int[], int> Counting => new()
    {
        // wanted, counted ids, progress, still wanted, completions announced
        { new[] { 7, -1 }, new[] { 7 }, 1, new[] { -1 }, 0 },
        { new[] { 7, -1 }, new[] { 7, 3 }, 2, new int[0], 1 },
        { new[] { 7, 7 }, new[] { 3 }, 0, new[] { 7, 7 }, 0 },
        { new[] { -1, 7 }, new[] { 7 }, 1, new[] { -1 }, 0 },
        { new[] { 7, 7, 7 }, new[] { 7, 7 }, 2, new[] { 7 }, 0 },
        { new[] { 7, -1 }, new[] { 7, 3, 3, 7, 5 }, 2, new int[0], 1 },
        { new[] { 5 }, new int[0], 0, new[] { 5 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Counting))]
    public void Each_counted_object_uses_up_its_own_id_before_a_wildcard_and_nothing_counts_after_completion(
        int[] wanted, int[] counted, int progress, int[] stillWanted, int completions)
    {
        var quest = Quest(wanted);
        var announced = (complete: 0, progress: 0);
        quest.CompleteEvent.AddListener(() => announced.complete++);
        quest.ChangeProgreesEvent.AddListener(() => announced.progress++);

        foreach (var id in counted) quest.TryAddIdObject(id);

        Assert.Equal(wanted.Length, quest.NeedValue);
        Assert.Equal(progress, quest.ProgressValue);
        Assert.Equal(stillWanted, quest.GetWantedIds);
        // Progress announcements equal the progress itself, so an id that is not counted is silent
        // and the completing one raises both events.
        Assert.Equal((completions, progress), announced);
    }

    [Fact]
    public void Completion_is_announced_before_the_progress_of_the_same_count()
    {
        var quest = Quest(7);
        var heard = new List<string>();
        // The progress listener is added first on purpose: hearing completion first then proves
        // the quest's own order, not that of registration. Both hear 1, so the value is updated
        // before either event.
        quest.ChangeProgreesEvent.AddListener(() => heard.Add($"progress {quest.ProgressValue}"));
        quest.CompleteEvent.AddListener(() => heard.Add($"complete {quest.ProgressValue}"));

        quest.TryAddIdObject(7);

        Assert.Equal(new[] { "complete 1", "progress 1" }, heard);
    }

    /// <summary>
    /// A bare count does not say which ids were met. In the second row a saved 2 takes the only -1
    /// and then 104, the first exact id, leaving 106. In the last row 9 is cut to the two entries
    /// there are.
    /// </summary>
    public static TheoryData<int[], int, int, int[], bool> Restoring => new()
    {
        // wanted, saved count, progress, still wanted, complete
        { new[] { 104, 106, -1, -1, -1 }, 2, 2, new[] { 104, 106, -1 }, false },
        { new[] { 104, 106, -1 }, 2, 2, new[] { 106 }, false },
        { new[] { 254, 254, 252 }, 1, 1, new[] { 254, 252 }, false },
        { new[] { 7, -1 }, 0, 0, new[] { 7, -1 }, false },
        { new[] { 7, -1 }, 2, 2, new int[0], true },
        { new[] { 7, -1 }, 9, 2, new int[0], true },
    };

    [Theory]
    [MemberData(nameof(Restoring))]
    public void A_restored_count_takes_that_many_wanted_entries_off_wildcards_first(int[] wanted, int saved, int progress, int[] stillWanted, bool complete)
    {
        var quest = Quest(wanted);
        var completions = 0;
        quest.CompleteEvent.AddListener(() => completions++);

        // The return value is the progress really applied, which is lower than the saved count
        // when that exceeds the quest.
        Assert.Equal(progress, quest.RestoreProgress(saved));

        Assert.Equal(progress, quest.ProgressValue);
        Assert.Equal(stillWanted, quest.GetWantedIds);
        Assert.Equal(complete ? 1 : 0, completions);
        // No row names -5, so it can count only against a wildcard that is left: the first row
        // goes from 2 to 3, the second stays at 2.
        quest.TryAddIdObject(-5);
        Assert.Equal(stillWanted.Contains(-1) ? progress + 1 : progress, quest.ProgressValue);
    }
}
