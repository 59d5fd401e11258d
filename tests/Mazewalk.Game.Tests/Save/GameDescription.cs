/*
 * Turns a live game into lines of text, so that tests can compare two games with a plain list
 * comparison and see which value differs. Of walks the player and the rooms, passing each
 * character through Character, which formats skills with Skill; Item formats what the player wears
 * and carries. OfDataMain reads the static values of LoadSaveManager instead and needs no game
 * objects. Order counts throughout: the same items or rooms in another order give a different
 * description.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// Everything of a live game that a save keeps, as lines of text read from the game objects
/// themselves (not from the save records), so two games can be compared line by line.
/// </summary>
public static class GameDescription
{
    public static List<string> Of(Player player, IEnumerable<Room> rooms)
    {
        var lines = new List<string>();
        lines.AddRange(Character("player", player));
        lines.Add("player inventory places " + player.Data.GetValuePerk(TypePerk.InventoryItems));
        lines.Add("worn " + string.Join(", ", player.ItemsPlayer.GetClotheItems.Select(Item)));
        lines.Add("carried " + string.Join(", ", player.ItemsPlayer.GetInventoryItems.Select(Item)));
        foreach (var room in rooms)
        {
            // Begins every line about this room, so a difference names the room it belongs to.
            var at = $"room {room.Id} at ({room.Position.PosX}, {room.Position.PosY})";
            lines.Add($"{at} picture {room.BackgroundName}");
            lines.Add($"{at} canSearch {room.Data.CanSearch} player {(room.PlayerInRoom != null)} items [{string.Join(", ", room.ItemsInRoom.Select(i => i.Data.Id))}]");
            // Compares references: it turns False when the player standing here points to another
            // Room object, even one with the same id. A room without the player gives True.
            lines.Add($"{at} player room matches {(room.PlayerInRoom == null || room.PlayerInRoom.Data.Room == room)}");
            foreach (var enemy in room.EnemiesInRoom) lines.AddRange(Character(at + " enemy", enemy));
        }
        return lines;
    }

    public static List<string> OfDataMain()
    {
        return new List<string>
        {
            $"gold {LoadSaveManager.GetGold}",
            $"music {LoadSaveManager.LoadVolumeMusic} sounds {LoadSaveManager.LoadVolumeSounds}",
            $"completed [{string.Join(", ", LoadSaveManager.GetCompleteSelectedModes)}]",
            $"new game {LoadSaveManager.IsNewGame} tutorial {LoadSaveManager.TutorialIsFinished} finished {LoadSaveManager.GameIsFinished}",
            $"mode {LoadSaveManager.GetIdGameMode} quest {LoadSaveManager.ProgressQuestValue}",
            $"counters items {LoadSaveManager.GetCounterItems} rooms {LoadSaveManager.GetCounterRooms} enemies {LoadSaveManager.GetCounterEnemies}",
        };
    }

    /// <summary>
    /// An iterator, so nothing is read until AddRange runs through it.
    /// </summary>
    private static IEnumerable<string> Character(string who, Character character)
    {
        var data = character.Data;
        yield return $"{who} id {data.Id_SCRO} save id {character.IdSave} experience {data.Experience} {data.Gender} {data.RaceCharacter} [{string.Join(", ", data.ClassesCharacter)}]";
        yield return $"{who} perks " + string.Join(", ", new[] { TypePerk.Health, TypePerk.MaxHealth, TypePerk.Level, TypePerk.Energy, TypePerk.MaxEnergy }
            .Select(p => $"{p} {data.GetValuePerk(p)}"));
        // CurrentReload is the wait still left, while Skill prints the full Reload, so a skill in
        // mid-wait differs from a ready one.
        foreach (var skill in data.GetSkills) yield return $"{who} skill {Skill(skill)} waits {skill.CurrentReload}{(skill.IsFreeze ? " frozen" : "")}";
        foreach (var held in data.GetReceivedSkills()) yield return $"{who} holds {held.Type} {held.Value}";
        if (character is Enemy enemy)
            yield return $"{who} power {enemy.PowerEnemy} drop [{string.Join(", ", enemy.Items.Select(i => i.Data.Id))}]";
    }

    private static string Skill(Skill skill)
    {
        // Just these two kinds carry an extra number; a new kind with its own value needs an arm
        // here, or a difference in it goes unseen.
        var extra = skill switch
        {
            VampireSkill v => $" vampire {v.ProcentVampire}",
            FreezeSkill f => $" freeze {f.FreezeCount}",
            _ => "",
        };
        // The class name is included, so a skill rebuilt as the wrong class differs even when its
        // numbers agree.
        return $"{skill.GetType().Name} {skill.Type} level {skill.Level} value {skill.Value} reload {skill.Reload} energy {skill.Energy}{extra}";
    }

    /// <summary>
    /// Flags appear only when set: item 271 with both reads "271 new fed", with neither "271".
    /// </summary>
    private static string Item(Item item) => $"{item.Data.Id}{(item.IsNew ? " new" : "")}{(item.BonusGiven ? " fed" : "")}";
}
