using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Systems.Localization;

/// <summary>
/// The seven text tables in Russian and English. (Placeholder: lookups answer the empty string
/// until the tables are read.)
/// </summary>
public class Localizator : Singleton<Localizator>
{
    public TypeLanguage language;

    public string GetTextUI(string idText) => "";
    public string GetTextRaceClass(string idText) => "";
    public string GetNameSkills(TypeSkill typeSkill) => "";
    public string GetDescriptionSkills(TypeSkill typeSkill) => "";
    public string GetRoomName(int idRoom) => "";
    public string GetRoomDescription(int idRoom) => "";
    public string GetStartDescriptionRoomEffect(string id) => "";
    public string GetCharacterName(int idEnemy) => "";
    public string GetCharacterDescription(int idEnemy) => "";
    public string GetStartDescriptionEnemyEffect(string id) => "";
    public string GetItemName(int idItem) => "";
    public string GetItemDescription(int idItem) => "";
    public string GetGameModeName(int idQuest) => "";
    public string GetGameModeDescription(int idQuest) => "";
}
