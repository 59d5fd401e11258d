using System.Text.Json;
using Mazewalk.Engine.Platform;

namespace Mazewalk.Game.Audio;

/// <summary>
/// Which sound file plays for which use: the designers' table content/Data/Sounds.json, one field per
/// clip of the audio manager, a list where the manager rotates or picks among several. Names are
/// files under content/Sounds without their extension.
/// </summary>
public sealed class SoundTable
{
    public const string FileName = "Sounds.json";

    public string? mainMenuAudio { get; set; }
    public List<string> simpleAudios { get; set; } = new();
    public List<string> fightAudios { get; set; } = new();
    public List<string> clickButton { get; set; } = new();
    public string? steps { get; set; }
    public string? moreInfo { get; set; }
    public string? clickButtonDo { get; set; }
    public string? showSkill { get; set; }
    public string? scaleSkill { get; set; }
    public string? clotheItem { get; set; }
    public string? takeOffItem { get; set; }
    public string? dropItem { get; set; }
    public string? drinkPotion { get; set; }
    public string? eatFood { get; set; }
    public string? playerHit { get; set; }
    public string? insectHit { get; set; }
    public List<string> humanoidHits { get; set; } = new();
    public string? playerAttack { get; set; }
    public string? insectAttack { get; set; }
    public string? humanoidAttack { get; set; }
    public string? goAnimation { get; set; }
    public string? coin { get; set; }
    public string? fail { get; set; }
    public string? success { get; set; }
    public string? levelUp { get; set; }
    public string? swordResult { get; set; }
    public string? loseFight { get; set; }
    public string? winFight { get; set; }
    public string? effectEndGameWindow { get; set; }
    public string? simpleAttack { get; set; }
    public string? defend { get; set; }
    public string? poisoning { get; set; }
    public string? vampire { get; set; }
    public string? freeze { get; set; }
    public string? critAttak { get; set; }

    /// <summary>Every clip name of the table, lists included, in field order.</summary>
    public IEnumerable<string> AllClips()
    {
        foreach (var p in typeof(SoundTable).GetProperties())
        {
            switch (p.GetValue(this))
            {
                case string s: yield return s; break;
                case List<string> list: foreach (var s in list) yield return s; break;
            }
        }
    }

    /// <summary>
    /// Reads the table from the content's Data folder. A missing or broken table is reported once on the
    /// debug console and gives an empty table: the game goes on without sounds, nothing is lost.
    /// </summary>
    public static SoundTable Load(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        try
        {
            var table = JsonSerializer.Deserialize(File.ReadAllBytes(file), SoundTableJsonContext.Default.SoundTable);
            if (table != null) return table.WithoutBlankNames(file);
            DebugConsole.LogError($"{file}: the file holds null instead of the sound table; the game plays no sounds.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            DebugConsole.LogError($"{file}: the sound table cannot be read ({e.Message}); the game plays no sounds.");
        }
        return new SoundTable();
    }

    // A null or blank entry in a list would be a clip without a file: it is left out and named.
    private SoundTable WithoutBlankNames(string file)
    {
        foreach (var p in typeof(SoundTable).GetProperties())
        {
            if (p.PropertyType != typeof(List<string>)) continue;
            if (p.GetValue(this) is not List<string> list) { p.SetValue(this, new List<string>()); continue; }
            if (list.RemoveAll(string.IsNullOrWhiteSpace) > 0)
                DebugConsole.LogError($"{file}: \"{p.Name}\" lists an empty clip name; it is left out.");
        }
        return this;
    }
}
