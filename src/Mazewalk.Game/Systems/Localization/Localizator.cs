using System.Globalization;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

using Mazewalk.Game.UI;

namespace Mazewalk.Game.Systems.Localization;

/// <summary>
/// The seven text tables in Russian and English, read once when the component comes alive; the
/// language follows the system's language, or the player's choice in the settings, which switches
/// every text on screen at once (<see cref="SetLanguage"/>). A missing key
/// answers the empty string with a red console line naming the table's file.
/// </summary>
public class Localizator : Singleton<Localizator>
{
    /// <summary>
    /// Each name serves both as the file name on disk, without ".txt", and as the entry in
    /// missingTables, so a table must be loaded and queried with the same constant.
    /// </summary>
    public const string FILE_NAME_ENEMIES = "Enemies";
    public const string FILE_NAME_SKILLS = "Skills";
    public const string FILE_NAME_ITEMS = "Items";
    public const string FILE_NAME_RACE_CLASS = "RaceClass";
    public const string FILE_NAME_ROOMS = "Rooms";
    public const string FILE_NAME_UI = "UI";
    public const string FILE_NAME_QUESTS = "Quests";

    /// <summary>
    /// Suffixes are joined straight to the id, so room 12 is looked up as "12_name"; the table's
    /// keys must match exactly, case included.
    /// </summary>
    public const string NAME = "_name";
    public const string DESCRIPTION = "_description";
    public const string START_DESCRIPTION_EFFECT = "_startDescriptionEffect";

    /// <summary>
    /// Its numeric value indexes the pair built by TextTableReader, where Russian is at 0 and
    /// English at 1, so the enum's values must keep that order.
    /// </summary>
    public TypeLanguage language;
    private bool isLoad;
    /// <summary>
    /// Holds only tables whose file gave no bytes; a table that merely lost broken lines is not
    /// listed, so its missing keys are still reported.
    /// </summary>
    private readonly HashSet<string> missingTables = new();

    private Dictionary<string, string[]> dataEnemies = new();
    private Dictionary<string, string[]> dataSkills = new();
    private Dictionary<string, string[]> dataItems = new();
    private Dictionary<string, string[]> dataRaceClass = new();
    private Dictionary<string, string[]> dataRooms = new();
    private Dictionary<string, string[]> dataUI = new();
    private Dictionary<string, string[]> dataQuests = new();

    public bool IsLoad => isLoad;

    /// <summary>The settings key of the language the player chose in the settings ("ru" or "en").</summary>
    public const string LanguageKey = "Language";

    public override void AfterAwaik()
    {
        language = StartLanguage();
        LoadTables();
    }

    // --lang wins for the run; else the player's own choice from the settings; else the system's language.
    private static TypeLanguage StartLanguage()
    {
        var chosen = SystemLanguage.Override == null ? SettingsStore.GetString(LanguageKey) : "";
        if (chosen is "ru" or "en") return chosen == "ru" ? TypeLanguage.RU : TypeLanguage.EN;
        return SystemLanguage.IsRussian ? TypeLanguage.RU : TypeLanguage.EN;
    }

    /// <summary>Switches every text to the other language at once and keeps the choice for the next start.</summary>
    public void SetLanguage(TypeLanguage chosen)
    {
        language = chosen;
        SettingsStore.SetString(LanguageKey, chosen == TypeLanguage.RU ? "ru" : "en");
        UIManager.ChangeLanguage();
        LanguageTexts.RelabelAll();
    }

    public void LoadTables()
    {
        if (isLoad) return;
        dataEnemies = LoadTable(FILE_NAME_ENEMIES);
        dataSkills = LoadTable(FILE_NAME_SKILLS);
        dataItems = LoadTable(FILE_NAME_ITEMS);
        dataRaceClass = LoadTable(FILE_NAME_RACE_CLASS);
        dataRooms = LoadTable(FILE_NAME_ROOMS);
        dataUI = LoadTable(FILE_NAME_UI);
        dataQuests = LoadTable(FILE_NAME_QUESTS);
        // Set even when some tables failed, so a missing file is not tried again by a later call.
        isLoad = true;
    }

    public string GetTextUI(string idText) => GetText(dataUI, FILE_NAME_UI, idText);
    public string GetTextRaceClass(string idText) => GetText(dataRaceClass, FILE_NAME_RACE_CLASS, idText);
    /// <summary>
    /// The enum member's own name is the key, without a suffix, so renaming a member breaks its
    /// lookup unless the table changes too.
    /// </summary>
    public string GetNameSkills(TypeSkill typeSkill) => GetText(dataSkills, FILE_NAME_SKILLS, typeSkill.ToString());
    public string GetDescriptionSkills(TypeSkill typeSkill) => GetText(dataSkills, FILE_NAME_SKILLS, typeSkill + DESCRIPTION);
    public string GetRoomName(int idRoom) => GetText(dataRooms, FILE_NAME_ROOMS, Id(idRoom) + NAME);
    public string GetRoomDescription(int idRoom) => GetText(dataRooms, FILE_NAME_ROOMS, Id(idRoom) + DESCRIPTION);
    public string GetStartDescriptionRoomEffect(string id) => GetText(dataRooms, FILE_NAME_ROOMS, id + START_DESCRIPTION_EFFECT);
    public string GetCharacterName(int idEnemy) => GetText(dataEnemies, FILE_NAME_ENEMIES, Id(idEnemy) + NAME);
    public string GetCharacterDescription(int idEnemy) => GetText(dataEnemies, FILE_NAME_ENEMIES, Id(idEnemy) + DESCRIPTION);
    public string GetStartDescriptionEnemyEffect(string id) => GetText(dataEnemies, FILE_NAME_ENEMIES, id + START_DESCRIPTION_EFFECT);
    public string GetItemName(int idItem) => GetText(dataItems, FILE_NAME_ITEMS, Id(idItem) + NAME);
    public string GetItemDescription(int idItem) => GetText(dataItems, FILE_NAME_ITEMS, Id(idItem) + DESCRIPTION);
    public string GetGameModeName(int idQuest) => GetText(dataQuests, FILE_NAME_QUESTS, Id(idQuest) + NAME);
    public string GetGameModeDescription(int idQuest) => GetText(dataQuests, FILE_NAME_QUESTS, Id(idQuest) + DESCRIPTION);

    /// <summary>The table's file as named in messages, e.g. "Localization/UI.txt".</summary>
    public static string FileLabel(string fileName) => PathName.Localization + fileName + ".txt";

    private string GetText(Dictionary<string, string[]> map, string fileName, string key)
    {
        // A key present with an empty text, such as the line "12_name;;", returns that empty text
        // without an error.
        if (map.TryGetValue(key, out var texts)) return texts[(int)language];
        // A table that could not be read was reported once when it was loaded; its keys say nothing more.
        if (missingTables.Contains(fileName)) return "";
        DebugConsole.LogError($"<color=red>Не найден текст в {FileLabel(fileName)} с id '{key}' !</color>");
        return "";
    }

    private Dictionary<string, string[]> LoadTable(string fileName)
    {
        var bytes = LoadResources.LoadTxtFile(fileName);
        if (bytes == null)
        {
            missingTables.Add(fileName);
            // An empty table instead of null lets the getters work unchanged.
            return new();
        }
        // The reader puts this label before the line number of each broken line, so the message
        // shows the full path too.
        var label = $"{FileLabel(fileName)} ({LoadResources.PathOf(fileName)})";
        return TextTableReader.Read(bytes, label, problem => DebugConsole.LogError("<color=red>" + problem + "</color>"));
    }

    /// <summary>
    /// The invariant culture keeps keys the same on every system, including the minus sign of a
    /// negative id.
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
