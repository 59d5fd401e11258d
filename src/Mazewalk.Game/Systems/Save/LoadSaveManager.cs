using System.Buffers;
using System.Text.Json;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Constants;
using Mazewalk.Game.Main;
using Mazewalk.Game.Main.Managers;
using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;
using Mazewalk.Game.Systems.Save.SaveData;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// The one save slot and the event log. Holds the app-wide record <see cref="DataMain"/> for the
/// whole run, reads the save once at launch and writes a snapshot of the running game at each
/// save point. All state is class-wide, the running game's (<see cref="GameState"/>); the instance
/// members read the same state.
/// </summary>
public class LoadSaveManager : Singleton<LoadSaveManager>
{
    private sealed class Slot
    {
        public DataMain DataMain = new();
        public SaveDocument SaveData = new();
        public ArrayBufferWriter<byte> LastWritten = new();
        public bool IsSnapshotUnread, NotSavingShown, IsWiped, IsHaveSave;
        public string? UnmovableBrokenSave, NotSavingReason;
        public Action? OnLoad;
        public Func<DateTime> Clock = () => DateTime.Now;
    }

    private static Slot Game => GameState.Current.Get<Slot>();
    private static ref DataMain dataMain => ref Game.DataMain;
    private static ref SaveDocument saveData => ref Game.SaveData;
    // The document of the last save point, as written. The records of `saveData` are read back from
    // it only when a game scene asks for them, so a save costs no snapshot of the whole game.
    private static ref ArrayBufferWriter<byte> lastWritten => ref Game.LastWritten;
    private static ref bool isSnapshotUnread => ref Game.IsSnapshotUnread;
    // Set when an unreadable save could be neither moved nor copied aside: writing would destroy it.
    private static ref string? unmovableBrokenSave => ref Game.UnmovableBrokenSave;
    // Why this run does not save (the data folder cannot be made, or the save above); said once.
    private static ref string? notSavingReason => ref Game.NotSavingReason;
    private static ref bool notSavingShown => ref Game.NotSavingShown;

    /// <summary>
    /// The largest file read as a save: some two hundred thousand rooms with an enemy in each, where a
    /// long game fills a few hundred rooms and a few hundred kilobytes. A larger one is not read into
    /// memory but kept aside as unreadable.
    /// </summary>
    public const int LargestSave = 64 * 1024 * 1024;

    /// <summary>The notice key shown once on screen when this run cannot save.</summary>
    public const string NotSavingKey = "GameNotSaved";
    // Set once the saved data is wiped and the quit is asked for: nothing may write it back before the end.
    private static ref bool isWiped => ref Game.IsWiped;

    /// <summary>Raised at the end of every <see cref="LoadData"/>, whether reading succeeded or not.</summary>
    public static event Action? OnLoad
    {
        add => Game.OnLoad += value;
        remove => Game.OnLoad -= value;
    }

    /// <summary>True only after <see cref="LoadData"/> read a sound save; writing never sets it.</summary>
    public static bool IsHaveSave { get => Game.IsHaveSave; private set => Game.IsHaveSave = value; }

    /// <summary>Full path of the save file.</summary>
    public static string GetPathSaveFile => DataFolder.Path + StaticData.PATH_SAVE;

    /// <summary>Full path of the event log file.</summary>
    public static string GetPathLogFile => DataFolder.Path + StaticData.PATH_LOGS;

    /// <summary>The time used to name a kept unreadable save.</summary>
    public static Func<DateTime> Clock { get => Game.Clock; set => Game.Clock = value; }

    /// <summary>Appends one message to the event log; errors are marked "EROOR: ".</summary>
    public static void AddLog(bool error, string message)
    {
        if (isWiped) return;
        var text = (error ? "EROOR: " : "") + message;
        // Without a data folder there is no log file; the folder's fault is said once, at launch.
        if (DataFolder.Problem != null) return;
        try
        {
            var path = GetPathLogFile;
            // Appending gives the same content as rewriting the whole file, at a cost independent of its size.
            File.AppendAllText(path, (File.Exists(path) ? "\n" : "") + text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"<color=red>Error save logs - {e.Message}</color>");
        }
    }

    /// <summary>
    /// Reads the save at launch. A missing file gives a fresh record; an unreadable one is moved
    /// aside (so no later save can overwrite it), reported, and the game starts fresh.
    /// </summary>
    public static void LoadData()
    {
        saveData = new SaveDocument();
        isSnapshotUnread = false;
        IsHaveSave = false;
        isWiped = false;
        if (DataFolder.Problem is { } why)
        {
            dataMain = new DataMain();
            notSavingReason = $"The data folder {DataFolder.WantedPath} could not be made ({why}); this game runs without saving.";
            LogManager.LogError(notSavingReason);
            Game.OnLoad?.Invoke();
            return;
        }
        var path = GetPathSaveFile;
        // A write cut short by a kill leaves its temporary file; no later write takes it up again.
        SaveFile.RemoveStaleTemporaries(path);
        if (!File.Exists(path))
        {
            dataMain = new DataMain();
        }
        else if (TryRead(path, out var document, out var fault))
        {
            saveData = document;
            IsHaveSave = true;
            dataMain = new DataMain(document.DataMain);
        }
        else
        {
            dataMain = new DataMain();
            LogManager.LogError($"<color=red>Error load game</color> - {fault} {KeepBrokenSave(path)}");
        }
        Game.OnLoad?.Invoke();
    }

    /// <summary>
    /// Writes the snapshot of the running game and the app-wide record. Only the game scene with
    /// a player writes; the file on disk is always either the previous save or the new one.
    /// </summary>
    public static void SaveGame()
    {
        if (isWiped || !IsGameSceneNow()) return;
        if (BoxControllers.GetController<LevelUpController>()?.IsPickPending == true) return;
        var player = BoxControllers.GetController<PlayersController>()?.CurrentPlayer;
        if (player == null) return;
        var rooms = BoxControllers.GetController<RoomsController>()?.AllRooms ?? new();

        lastWritten.ResetWrittenCount();
        var fight = BoxControllers.GetController<FightController>()?.GetSaveState() ?? new SaveDataFight();
        SaveWriter.Write(lastWritten, dataMain, player, player.ItemsPlayer, rooms, fight);
        isSnapshotUnread = true;
        if (notSavingReason != null)
        {
            TellNotSaving();
            return;
        }
        try
        {
            SaveFile.WriteReplacing(GetPathSaveFile, WriteLastDocument);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            DebugConsole.LogError($"<color=red>Не удалось сохранить игру - {e.Message}</color>");
        }
    }

    /// <summary>The document as the save file holds it: one compact line of JSON.</summary>
    public static string ToJson(SaveDocument document) => JsonSerializer.Serialize(document, SaveJsonContext.Default.SaveData);

    /// <summary>
    /// Deletes the save file, forgets that there was one and starts a fresh record. An unreadable
    /// save that could not be kept aside is left where it is.
    /// </summary>
    public static void DeleteSave()
    {
        var path = GetPathSaveFile;
        try
        {
            if (File.Exists(path) && unmovableBrokenSave == null) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.LogError($"<color=red>Не удалось удалить сохранение - {e.Message}</color>");
        }
        IsHaveSave = false;
        // The volumes are settings, not progress: the fresh record keeps those in force.
        dataMain = new DataMain { MusicVolume = LoadVolumeMusic, SoundVolume = LoadVolumeSounds };
    }

    /// <summary>Deletes the save and the event log, then asks the application to quit; until then nothing saves or logs.</summary>
    public void DeleteAllSave()
    {
        isWiped = true;
        foreach (var path in new[] { GetPathSaveFile, GetPathLogFile })
        {
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugConsole.LogError($"<color=red>Не удалось удалить {path} - {e.Message}</color>");
            }
        }
        ApplicationQuit.Request();
    }

    /// <summary>
    /// A game the game scene can go on with: read at launch or saved since, neither marked new nor won.
    /// The main menu offers to continue it, and asks before a new quest replaces it.
    /// </summary>
    public static bool HasGameInProgress => (IsHaveSave || lastWritten.WrittenCount > 0) && !IsNewGame && !GameIsFinished;

    /// <summary>The warrior's level in the game in progress.</summary>
    public static int LevelInProgress => Snapshot.DataPlayer.Level;

    /// <summary>
    /// The next game scene resumes the game in progress from its last save, also one written in this
    /// run (a game begun fresh at launch and left for the menu): it is the save the next launch would read.
    /// </summary>
    public static void ResumeGameInProgress()
    {
        if (HasGameInProgress) IsHaveSave = true;
    }

    public SaveDataRooms GetSaveRooms => Snapshot.DataRooms;
    public SaveDataPlayer GetSavePlayer => Snapshot.DataPlayer;
    public SaveDataItems GetSaveItems => Snapshot.DataItems;
    public SaveDataFight GetSaveFight => Snapshot.DataFight;

    // The last document read or written; a written one is read back from its bytes on first use.
    private static SaveDocument Snapshot
    {
        get
        {
            if (!isSnapshotUnread) return saveData;
            isSnapshotUnread = false;
            try
            {
                saveData = SaveReader.Read(lastWritten.WrittenSpan);
            }
            catch (JsonException e)
            {
                LogManager.LogError($"<color=red>Error load game</color> - the last save of this run cannot be read back: {e.Message}");
                saveData = new SaveDocument();
            }
            return saveData;
        }
    }

    private static void WriteLastDocument(Stream stream) => stream.Write(lastWritten.WrittenSpan);

    public static bool TutorialIsFinished => dataMain.FinishedTutorial;
    /// <summary>The same as <see cref="TutorialIsFinished"/> (the name start-up was first written against).</summary>
    public static bool GetFinishedTutorial => dataMain.FinishedTutorial;

    /// <summary>Finishing the tutorial also lets interstitial adverts show; unfinishing does nothing more.</summary>
    public static bool SetTutorialFinished
    {
        set
        {
            dataMain.FinishedTutorial = value;
            if (value) AllowInterstitials();
        }
    }

    public static bool GameIsFinished => dataMain.FinishedGame;
    public static bool SetGameFinished { set => dataMain.FinishedGame = value; }
    public static bool IsNewGame => dataMain.IsNewGame;
    public static bool SetIsNewGame { set => dataMain.IsNewGame = value; }
    public static int GetIdGameMode => dataMain.IdCurrentMode;
    public static int SetIdCurrentMode { set => dataMain.IdCurrentMode = value; }
    public static int GetCounterRooms => dataMain.CounterRooms;
    public static int SetCounterRooms { set => dataMain.CounterRooms = value; }
    public static int GetCounterItems => dataMain.CounterItems;
    public static int SetCounterItems { set => dataMain.CounterItems = value; }
    public static int GetCounterEnemies => dataMain.CounterEnemies;
    public static int SetCounterEnemies { set => dataMain.CounterEnemies = value; }
    /// <summary>Appends a completed mode; completing a mode twice lists it twice.</summary>
    public static int SetCompleteGameMode { set => dataMain.CompleteModes.Add(value); }
    public static List<int> GetCompleteSelectedModes => dataMain.CompleteModes;
    public static int GetGold => dataMain.Gold;
    public static int SetGold { set => dataMain.Gold = value; }
    /// <summary>The settings keys of the volumes: settings outlive the save, which a new game wipes.</summary>
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";

    // A game saved before the volumes moved to the settings still gives its own until the player sets them.
    public static float LoadVolumeMusic => StoredVolume(MusicVolumeKey, dataMain.MusicVolume);
    public static float SaveVolumeMusic { set => dataMain.MusicVolume = KeepVolume(MusicVolumeKey, value); }
    public static float LoadVolumeSounds => StoredVolume(SoundVolumeKey, dataMain.SoundVolume);
    public static float SaveVolumeSounds { set => dataMain.SoundVolume = KeepVolume(SoundVolumeKey, value); }
    public static int ProgressQuestValue { get => dataMain.ProgressQuestValue; set => dataMain.ProgressQuestValue = value; }
    /// <summary>The ids that counted towards the current quest, in order.</summary>
    public static List<int> ProgressQuestIds { get => dataMain.ProgressQuestIds; set => dataMain.ProgressQuestIds = value; }

    /// <summary>The seed the run was begun on (<see cref="Runs.RunSeed.Unknown"/> for a run begun before runs kept one).</summary>
    public static int Seed { get => dataMain.Seed; set => dataMain.Seed = value; }
    /// <summary>The day (yyyymmdd) of the daily run this is, 0 for any other run.</summary>
    public static int DailyDate { get => dataMain.DailyDate; set => dataMain.DailyDate = value; }

    /// <summary>Back to the state before the first launch step (tests start from nothing).</summary>
    public static void Reset()
    {
        dataMain = new DataMain();
        saveData = new SaveDocument();
        lastWritten = new ArrayBufferWriter<byte>();
        isSnapshotUnread = false;
        IsHaveSave = false;
        unmovableBrokenSave = null;
        notSavingReason = null;
        notSavingShown = false;
        isWiped = false;
        Game.OnLoad = null;
        Clock = () => DateTime.Now;
    }

    private static bool TryRead(string path, out SaveDocument document, out string fault)
    {
        document = new SaveDocument();
        try
        {
            var parsed = ReadDocument(path);
            var problem = SaveDataChecker.FindFault(parsed);
            if (problem != null)
            {
                fault = problem;
                return false;
            }
            // A volume outside 0 to 1 is no reason to lose a game: it is brought into range.
            parsed.DataMain.MusicVolume = Math.Clamp(parsed.DataMain.MusicVolume, 0f, 1f);
            parsed.DataMain.SoundVolume = Math.Clamp(parsed.DataMain.SoundVolume, 0f, 1f);
            SaveDataMender.Mend(parsed);
            document = parsed;
            fault = "";
            return true;
        }
        catch (JsonException e)
        {
            fault = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            fault = e.Message;
        }
        return false;
    }

    // Reads the file once, after its checks, and the document out of it in one pass.
    private static SaveDocument ReadDocument(string path) => SaveReader.Read(DataFile.ReadAll(path, LargestSave, "save"));

    // Moves the unreadable save out of the way of the next save point and says where it went.
    private static string KeepBrokenSave(string path)
    {
        try
        {
            var kept = SaveFile.KeepAside(path, Clock());
            return $"The unreadable save was kept as {kept}; the game starts fresh.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unmovableBrokenSave = path;
            notSavingReason = $"The unreadable save {path} could not be kept aside ({e.Message}); this game runs without saving so as not to overwrite it.";
            return $"The unreadable save could not be kept aside ({e.Message}); it stays at {path} and this run will not save over it.";
        }
    }

    // Why this run cannot save was said at launch through the log manager; the first save point
    // that cannot write also says it on screen, and every one leaves a line on the console.
    private static void TellNotSaving()
    {
        DebugConsole.LogError("<color=red>Не удалось сохранить игру - this run does not save; the reason was given at launch</color>");
        if (notSavingShown) return;
        notSavingShown = true;
        var notice = Localizator.Instance?.GetTextUI(NotSavingKey);
        UIManager.GetWindow<InfoWindow>()?.ShowInfo(string.IsNullOrEmpty(notice) ? notSavingReason! : notice);
    }

    // The save belongs to the game scene; the main menu never writes it.
    private static bool IsGameSceneNow()
    {
        var loader = LoadScene.Instance;
        return loader != null && loader.IsGameSceneNow;
    }

    private static float StoredVolume(string key, float fromSave)
    {
        if (!SettingsStore.HasKey(key)) return fromSave;
        var stored = SettingsStore.GetFloat(key, float.NaN);
        return float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : fromSave;
    }

    // The settings file is written at once, so only a changed volume is written.
    private static float KeepVolume(string key, float value)
    {
        if (!SettingsStore.HasKey(key) || SettingsStore.GetFloat(key, float.NaN) != value) SettingsStore.SetFloat(key, value);
        return value;
    }

    private static void AllowInterstitials()
    {
        var ads = AdManager.Instance;
        if (ads != null) ads.SetCanShowAd = true;
    }
}
