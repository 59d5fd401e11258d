using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Constants;

namespace Mazewalk.Game.Systems.Save.SaveData;

/// <summary>
/// The app-wide record kept in the save: gold, volumes, completed modes, the current mode, the
/// tutorial and game-finished flags, the quest progress, the three list cursors and what counted towards the quest.
/// The property order is the order of the keys in the save file.
/// </summary>
public class DataMain
{
    /// <summary>A fresh record, as on the first launch.</summary>
    public DataMain() { }

    /// <summary>A copy of every field, with its own list of completed modes.</summary>
    public DataMain(DataMain other)
    {
        Gold = other.Gold;
        MusicVolume = other.MusicVolume;
        SoundVolume = other.SoundVolume;
        CompleteModes = new List<int>(other.CompleteModes);
        IsNewGame = other.IsNewGame;
        FinishedTutorial = other.FinishedTutorial;
        FinishedGame = other.FinishedGame;
        IdCurrentMode = other.IdCurrentMode;
        ProgressQuestValue = other.ProgressQuestValue;
        CounterItems = other.CounterItems;
        CounterRooms = other.CounterRooms;
        CounterEnemies = other.CounterEnemies;
        ProgressQuestIds = new List<int>(other.ProgressQuestIds);
        Seed = other.Seed;
        DailyDate = other.DailyDate;
    }

    [JsonPropertyOrder(0), JsonRequired] public int Gold { get; set; }
    [JsonPropertyOrder(1), JsonRequired] public float MusicVolume { get; set; } = StaticData.DEFAULT_MUSIC_VOLUME;
    [JsonPropertyOrder(2), JsonRequired] public float SoundVolume { get; set; } = StaticData.DEFAULT_SOUND_VOLUME;
    /// <summary>Ids of completed game modes in the order of completion; an id may repeat.</summary>
    [JsonPropertyOrder(3), JsonRequired] public List<int> CompleteModes { get; set; } = new();
    [JsonPropertyOrder(4), JsonRequired] public bool IsNewGame { get; set; } = true;
    [JsonPropertyOrder(5), JsonRequired] public bool FinishedTutorial { get; set; }
    [JsonPropertyOrder(6), JsonRequired] public bool FinishedGame { get; set; }
    [JsonPropertyOrder(7), JsonRequired] public int IdCurrentMode { get; set; }
    [JsonPropertyOrder(8), JsonRequired] public int ProgressQuestValue { get; set; }
    [JsonPropertyOrder(9), JsonRequired] public int CounterItems { get; set; }
    [JsonPropertyOrder(10), JsonRequired] public int CounterRooms { get; set; }
    [JsonPropertyOrder(11), JsonRequired] public int CounterEnemies { get; set; }
    /// <summary>
    /// The ids that counted towards the current quest, in order: a resumed quest then wants exactly
    /// what is left. A save written before it was kept has none, and its count is taken the old way.
    /// </summary>
    [JsonPropertyOrder(12)] public List<int> ProgressQuestIds { get; set; } = new();
    /// <summary>The seed the run was begun on; -1 (a save written before runs kept one) when it is not known.</summary>
    [JsonPropertyOrder(13)] public int Seed { get; set; } = -1;
    /// <summary>The day (yyyymmdd, UTC) whose daily run this is; 0 for any other run.</summary>
    [JsonPropertyOrder(14)] public int DailyDate { get; set; }
}
