/*
 * Writes a small, complete set of content files to a temporary folder and checks what
 * ContentLoader.Load makes of it. xUnit creates a new instance for each test case, so the
 * constructor gives each case a sound folder and Dispose removes it afterwards. Most tests damage
 * one or two files by replacing text and expect a ContentException that tells the file, the line,
 * the JSON path and the problem. The replaced texts and expected line numbers are tied to the
 * literals in the constructor, so a change there has to be carried over to the Faults rows.
 */
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.Authoring;

/// <summary>Each kind of fault in a content file is refused with a message that shows its author where and what.</summary>
public sealed class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test case its own folder, so cases cannot damage each other's files,
    /// even when test classes run side by side.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "mazewalk-content-" + Guid.NewGuid().ToString("N"));

    public ContentLoaderTests()
    {
        Directory.CreateDirectory(folder);
        // Two levels of one skill give the level rules something to break: turning level 2 into 1
        // makes a duplicate, turning it into 3 leaves a gap.
        File.WriteAllText(Path.Combine(folder, ContentLoader.SkillsFile), """
            [
              { "Type": "SimpleAttack", "Level": 1, "Value": 6 },
              { "Type": "SimpleAttack", "Level": 2, "Value": 8, "Reload": 1, "Energy": 1 },
              { "Type": "Vampire", "Level": 1, "Value": 5, "ProcentVampire": 30 }
            ]
            """);
        File.WriteAllText(Path.Combine(folder, ContentLoader.ItemsFile), """
            [
              {
                "IdItem": 201,
                "TypeItem": "Head",
                "Perks": [ { "type": "MaxHealth", "Value": 5 } ],
                "SpriteData": { "Kind": "Item", "SpriteItemUI": "cap", "SpriteItemClotheFront": "cap_f", "SpriteItemClotheRight": "cap_s" }
              },
              {
                "IdItem": 221,
                "TypeItem": "Boots",
                "SpriteData": { "Kind": "Boots", "SpriteItemUI": "b", "FrontLegL": "b1", "FrontLegR": "b2", "LeftLegL": "b3", "LeftLegR": "b4" }
              }
            ]
            """);
        // Id 1 belongs to the player, and an enemy that takes it is refused. Skills are given by
        // type and level and must exist in the skills file.
        File.WriteAllText(Path.Combine(folder, ContentLoader.PlayerFile), """
            {
              "ID": 1, "Health": 60, "MaxHealth": 60, "Level": 1, "Energy": 3, "CountInventoryItems": 6,
              "Skills": [ { "Type": "SimpleAttack", "Level": 1 } ]
            }
            """);
        // This enemy refers to three other files: skills by type and level, item 201 by id, and
        // the figure Beetle by name. Renaming any of these in its own file makes the sound folder
        // fail to load.
        File.WriteAllText(Path.Combine(folder, ContentLoader.EnemiesFile), """
            [
              {
                "ID": 101, "Health": 30, "MaxHealth": 30, "Level": 1, "Energy": 2, "PowerEnemy": 6,
                "TypeRace": "Insect", "TypeClasses": [ "Small" ],
                "Skills": [ { "Type": "SimpleAttack", "Level": 2 }, { "Type": "Vampire", "Level": 1 } ],
                "Items": [ 201 ], "CharacterAnim": "Beetle"
              }
            ]
            """);
        // Room 2 leaves out its switches to show their defaults, while room 1 sets
        // SpawnEnemyInCreate to false to show that a given value wins.
        File.WriteAllText(Path.Combine(folder, ContentLoader.RoomsFile), """
            [
              { "Id": 1, "BackgroundSprite": "hall", "BalancePower": 10, "SpawnEnemyInCreate": false },
              { "Id": 2, "BackgroundSprite": "corridor", "BalancePower": 15 }
            ]
            """);
        File.WriteAllText(Path.Combine(folder, ContentLoader.GameModesFile), """
            [ { "Id": 0, "Sprite": "mode", "Quest": { "Type": "KillEnemy", "IdObjects": [ -1 ] }, "Rooms": [ 1, 2 ], "Enemies": [ 101 ] } ]
            """);
        // Field names such as Expepience have to be written as the records spell them. Unknown
        // fields are refused, so a spelling corrected only here would stop the folder from
        // loading.
        File.WriteAllText(Path.Combine(folder, ContentLoader.LevelExperienceFile), """
            [ { "Level": 1, "Expepience": 0 }, { "Level": 2, "Expepience": 30 } ]
            """);
        File.WriteAllText(Path.Combine(folder, ContentLoader.LevelUpFile), """
            [ { "LevelPlayer": 2, "Perks": [ { "TypePerk": "MaxHealth", "Value": 8 } ] } ]
            """);
        // A kind without an entry can be a fault: the row that takes out BlockDoor expects a
        // refusal, so a value added to that enum needs its line here. A line inserted in the
        // middle moves the numbers that the rows for later lists expect.
        File.WriteAllText(Path.Combine(folder, ContentLoader.IconsFile), """
            {
              "iconPerks": [
                { "typePerk": "Health", "Icon": "perk_Health" },
                { "typePerk": "MaxHealth", "Icon": "perk_Health" },
                { "typePerk": "Energy", "Icon": "perk_Energy" },
                { "typePerk": "MaxEnergy", "Icon": "perk_Energy" },
                { "typePerk": "Level", "Icon": "perk_Level" },
                { "typePerk": "InventoryItems", "Icon": "perk_InventoryItems" }
              ],
              "iconGenders": [
                { "TypeGender": "Male", "Icon": "gender_Male" },
                { "TypeGender": "Female", "Icon": "gender_Female" }
              ],
              "iconRaces": [
                { "RaceCharacter": "Humanoid", "Icon": "race_Humanoid" },
                { "RaceCharacter": "Insect", "Icon": "race_Insect" }
              ],
              "iconClasses": [
                { "ClassCharacter": "Fly", "Icon": "class_Fly" },
                { "ClassCharacter": "Big", "Icon": "class_Big" },
                { "ClassCharacter": "Small", "Icon": "class_Small" }
              ],
              "iconNotClasses": [
                { "ClassCharacter": "Fly", "Icon": "notclass_Fly" },
                { "ClassCharacter": "Big", "Icon": "notclass_Big" },
                { "ClassCharacter": "Small", "Icon": "notclass_Small" }
              ],
              "iconOthers": [
                { "OtherSprite": "Foot", "Icon": "map_foot" },
                { "OtherSprite": "Lock", "Icon": "map_lock" },
                { "OtherSprite": "OpenDoor", "Icon": "map_door_open" },
                { "OtherSprite": "BlockDoor", "Icon": "map_door_block" }
              ],
              "iconPlayerActions": [
                { "Type": "Go", "BackgroundSprite": "action_back_go", "IconSprite": "action_go" },
                { "Type": "Search", "BackgroundSprite": "action_back_search", "IconSprite": "action_search" },
                { "Type": "Quests", "BackgroundSprite": "action_back_quests", "IconSprite": "action_quests" }
              ],
              "iconSkills": [
                { "Type": "SimpleAttack", "BackgroundSprite": "skillback_SimpleAttack", "IconSprite": "skill_SimpleAttack", "BigIconSprite": "skill_SimpleAttack", "ColorEnerdySubstrate": "#C9A27A" },
                { "Type": "Defend", "BackgroundSprite": "skillback_Defend", "IconSprite": "skill_Defend", "BigIconSprite": "skill_Defend", "ColorEnerdySubstrate": "#3FA36B" },
                { "Type": "Poisoning", "BackgroundSprite": "skillback_Poisoning", "IconSprite": "skill_Poisoning", "BigIconSprite": "skill_Poisoning", "ColorEnerdySubstrate": "#8CBF3F" },
                { "Type": "Vampire", "BackgroundSprite": "skillback_Vampire", "IconSprite": "skill_Vampire", "BigIconSprite": "skill_Vampire", "ColorEnerdySubstrate": "#C4364F" },
                { "Type": "Freeze", "BackgroundSprite": "skillback_Freeze", "IconSprite": "skill_Freeze", "BigIconSprite": "skill_Freeze", "ColorEnerdySubstrate": "#4FA3D9" },
                { "Type": "CritAttack", "BackgroundSprite": "skillback_CritAttack", "IconSprite": "skill_CritAttack", "BigIconSprite": "skill_CritAttack", "ColorEnerdySubstrate": "#E08A2E" }
              ],
              "backVariantLevelUp": [
                { "Type": "SimpleAttack", "BackgroundSprite": "levelupback_SimpleAttack" },
                { "Type": "Defend", "BackgroundSprite": "levelupback_Defend" },
                { "Type": "Poisoning", "BackgroundSprite": "levelupback_Poisoning" },
                { "Type": "Vampire", "BackgroundSprite": "levelupback_Vampire" },
                { "Type": "Freeze", "BackgroundSprite": "levelupback_Freeze" },
                { "Type": "CritAttack", "BackgroundSprite": "levelupback_CritAttack" }
              ]
            }
            """);
        // The rig has a Right view and a Left one mirrored from it, but no Front. That is enough
        // for an enemy; the row that turns the figure into a Player is refused for the lack of it.
        // The Death clip cannot be left out either, though its track list may be empty.
        File.WriteAllText(Path.Combine(folder, ContentLoader.FigureRigsFile), """
            [ { "Name": "Crawler",
                "Views": [ { "Side": "Right", "Parts": [ { "Name": "Root" }, { "Name": "Head", "Parent": "Root", "Sprite": "{0}_head" } ] },
                           { "Side": "Left", "MirrorOf": "Right" } ],
                "Clips": [ { "Name": "Idle", "Length": 1, "Loop": true, "Tracks": [ { "Part": "Head", "Keys": [ { "Time": 0.5, "Rotation": 5 } ] } ] },
                           { "Name": "Attack", "Length": 0.6, "Next": "Idle", "Tracks": [] },
                           { "Name": "Hit", "Length": 0.4, "Next": "Idle", "Tracks": [] },
                           { "Name": "Death", "Length": 0.8, "Tracks": [] } ] } ]
            """);
        // The link between the enemy and its rig: CharacterAnim "Beetle" finds this name, and
        // "Crawler" finds the rig. A misspelling at either step has its own row in Faults.
        File.WriteAllText(Path.Combine(folder, ContentLoader.FiguresFile), """
            [ { "Name": "Beetle", "Kind": "Enemy", "Rig": "Crawler", "Sprites": "fig_beetle",
                "DefendPosition": [ 0, 10 ], "BloodPosition": [ 4, 12 ] } ]
            """);
        // The row that removes the last field leaves a comma before the closing brace, and the
        // fault expected is still the missing field. The loader therefore has to go on accepting
        // trailing commas.
        File.WriteAllText(Path.Combine(folder, ContentLoader.DataOrdersFile), """
            { "PlayerOnPanel": 5, "EnemyOnPanel": 5, "CharacterOnMap": 6, "PlayerInTutorBlackout": 45, "PlayerInInventory": 26 }
            """);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted, for instance because a file in it is still open, must
        // not fail a test that has passed. Exceptions that are not an IOException still come
        // through.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The fault tests lean on this one: it shows that the undamaged folder loads, so a refusal
    /// elsewhere comes from the damage done there. No store file has been written, which shows that
    /// it may be absent.
    /// </summary>
    [Fact]
    public void A_sound_folder_loads_with_the_defaults_of_new_records_and_resolved_references()
    {
        var content = ContentLoader.Load(folder);

        var strike = content.GetSkill(TypeSkill.SimpleAttack, 1)!;
        // None of these four values is in the file for level 1, so they are the record's own
        // defaults. Level 2 does give Reload and Energy, but with the same value 1, and would
        // prove nothing.
        Assert.Equal((1, 1, 50, 1), (strike.Reload, strike.Energy, strike.ProcentVampire, strike.CountFreeze));
        var cap = content.GetItem(201)!;
        Assert.Equal((TypeClassItem.None, 0, true), (cap.TypeClassItem, cap.NeedLevel, cap.IsCanDrop));
        var room = content.GetRoom(2)!;
        Assert.Equal((true, true, true, false), (room.SpawnEnemyInCreate, room.EnemyGoInThisRoom, room.CanSearch, room.NeedTextDescription));
        Assert.False(content.GetRoom(1)!.SpawnEnemyInCreate);

        var beetle = content.GetEnemy(101)!;
        // The file holds only type and level pairs; after loading, the enemy holds the skill
        // records themselves, in the order of the file.
        Assert.Equal(new[] { content.GetSkill(TypeSkill.SimpleAttack, 2), content.GetSkill(TypeSkill.Vampire, 1) }, beetle.Skills);
        Assert.Equal(new[] { cap }, beetle.Items);
        Assert.Equal(new[] { TypeClassCharacter.Small }, beetle.TypeClasses);
        // Same, not Equal: the player's skill is the very object the lookup returns. Records are
        // shared, so a change made to one through the player would show up everywhere it is used.
        Assert.Same(content.GetSkill(TypeSkill.SimpleAttack, 1), Assert.Single(content.Player.Skills));
        Assert.Equal(2, content.GetMaxSkillLevel(TypeSkill.SimpleAttack));
        // An unknown id is answered with null, not with an exception, so callers have to check.
        Assert.Null(content.GetEnemy(999));
    }

    public static TheoryData<string, string, string, int, string, string> Faults => new()
    {
        // file, text to replace, replacement, line, JSON path, words that must be in the message
        { ContentLoader.SkillsFile, "\"Value\": 6 }", "\"Value\": 6, \"Valeu\": 7 }", 2, "$[0].Valeu", "unknown field \"Valeu\"" },
        { ContentLoader.SkillsFile, "\"Level\": 2, \"Value\": 8,", "\"Level\": 2,", 3, "$[1]", "missing field 'Value'" },
        { ContentLoader.SkillsFile, "\"Value\": 5,", "\"Value\": \"five\",", 4, "$[2].Value", "expected a whole number" },
        { ContentLoader.SkillsFile, "\"Type\": \"Vampire\"", "\"Type\": \"Vampyre\"", 4, "$[2].Type", "one of: SimpleAttack, Defend, Poisoning, Vampire, Freeze, CritAttack" },
        { ContentLoader.SkillsFile, "\"Type\": \"Vampire\"", "\"Type\": 3", 4, "$[2].Type", "one of: SimpleAttack, Defend, Poisoning, Vampire, Freeze, CritAttack" },
        { ContentLoader.SkillsFile, "\"Level\": 2, \"Value\": 8", "\"Level\": 1, \"Value\": 8", 3, "$[1].Level", "SimpleAttack level 1 is already given at $[0]" },
        { ContentLoader.SkillsFile, "\"Level\": 2, \"Value\": 8", "\"Level\": 3, \"Value\": 8", 3, "$[1].Level", "SimpleAttack goes up to level 3 but has no level 2" },
        { ContentLoader.SkillsFile, "[\n", "[\n  { \"Type\": \"Defend\", \"Level\": 0, \"Value\": 2 },\n", 2, "$[0].Level", "starts at 1" },
        { ContentLoader.ItemsFile, "\"IdItem\": 221", "\"IdItem\": 201", 9, "$[1].IdItem", "item id 201 is already used at $[0]" },
        { ContentLoader.ItemsFile, "\"TypeItem\": \"Boots\"", "\"TypeItem\": \"Armor\"", 11, "$[1].SpriteData", "item 221 is of kind Armor and needs a sprite record of \"Kind\": \"Armor\", not \"Boots\"" },
        { ContentLoader.ItemsFile, "\"Kind\": \"Item\", ", "", 6, "$[0].SpriteData", "\"Kind\"" },
        { ContentLoader.ItemsFile, "\"Kind\": \"Item\"", "\"Kind\": \"Helmet\"", 6, "$[0].SpriteData", "\"Kind\": \"Item\", \"Armor\" or \"Boots\"" },
        { ContentLoader.ItemsFile, "\"FrontLegL\": \"b1\", ", "", 11, "$[1].SpriteData", "missing field 'FrontLegL'" },
        { ContentLoader.ItemsFile, "\"type\": \"MaxHealth\"", "\"Type\": \"MaxHealth\"", 5, "$[0].Perks[0].Type", "unknown field \"Type\"" },
        { ContentLoader.ItemsFile, "\"type\": \"MaxHealth\"", "\"type\": \"Health\"", 5, "$[0].Perks[0]", "a Health bonus on it would heal again each time it is put back on" },
        { ContentLoader.ItemsFile, "\"IdItem\": 201,", "\"IdItem\": 201, \"IdItem\": 202,", 3, "$[0].IdItem", "given twice" },
        { ContentLoader.EnemiesFile, "{ \"Type\": \"Vampire\", \"Level\": 1 }", "{ \"Type\": \"Vampire\", \"Level\": 4 }", 5, "$[0].Skills[1]", "no skill Vampire level 4 in Skills.json" },
        { ContentLoader.EnemiesFile, "[ 201 ]", "[ 201, 777 ]", 6, "$[0].Items[1]", "no item with id 777 in Items.json" },
        { ContentLoader.EnemiesFile, "\"ID\": 101", "\"ID\": 1", 3, "$[0].ID", "the player's id" },
        { ContentLoader.EnemiesFile, "\"TypeClasses\": [ \"Small\" ]", "\"TypeClasses\": \"Small\"", 4, "$[0].TypeClasses", "expected a list" },
        { ContentLoader.EnemiesFile, "\"MaxHealth\": 30", "\"MaxHealth\": 0", 3, "$[0].MaxHealth", "at least 1" },
        // A save holds no more than a character can have: a fight has six skill buttons, perks stop at the ceiling.
        { ContentLoader.EnemiesFile, "\"Skills\": [ { \"Type\": \"SimpleAttack\", \"Level\": 2 }, { \"Type\": \"Vampire\", \"Level\": 1 } ]", "\"Skills\": [ { \"Type\": \"SimpleAttack\", \"Level\": 1 }, { \"Type\": \"SimpleAttack\", \"Level\": 1 }, { \"Type\": \"SimpleAttack\", \"Level\": 1 }, { \"Type\": \"SimpleAttack\", \"Level\": 1 }, { \"Type\": \"SimpleAttack\", \"Level\": 1 }, { \"Type\": \"SimpleAttack\", \"Level\": 1 }, { \"Type\": \"SimpleAttack\", \"Level\": 1 } ]", 5, "$[0].Skills", "at most 6 skills, not 7" },
        { ContentLoader.EnemiesFile, "\"Health\": 30,", "\"Health\": 31,", 3, "$[0].Health", "the starting health 31 is above the maximum health 30" },
        { ContentLoader.PlayerFile, "\"MaxHealth\": 60", "\"MaxHealth\": 1000001", 2, "$.MaxHealth", "more than any game reaches" },
        { ContentLoader.PlayerFile, "\"CountInventoryItems\": 6", "\"CountInventoryItems\": -1", 2, "$.CountInventoryItems", "bag places cannot be negative" },
        { ContentLoader.SkillsFile, "\"Value\": 5,", "\"Value\": -5,", 4, "$[2].Value", "a skill's value cannot be negative" },
        { ContentLoader.PlayerFile, "\"CountInventoryItems\": 6,", "", 1, "$", "missing field 'CountInventoryItems'" },
        { ContentLoader.PlayerFile, "{", "[", 1, "$", "" },
        { ContentLoader.RoomsFile, "\"Id\": 2", "\"Id\": 1", 3, "$[1].Id", "room id 1 is already used at $[0]" },
        { ContentLoader.RoomsFile, "\"SpawnEnemyInCreate\": false", "\"SpawnEnemyInCreate\": \"no\"", 2, "$[0].SpawnEnemyInCreate", "expected true or false" },
        { ContentLoader.RoomsFile, "\"corridor\"", "null", 3, "$[1].BackgroundSprite", "null" },
        { ContentLoader.RoomsFile, "]", "", 4, "$[2]", "ends too early" },
        { ContentLoader.RoomsFile, "\"Id\": 1,", "\"Id\": 1 \"x\",", 2, "$[0]", "not valid JSON" },
        { ContentLoader.IconsFile, "{ \"ClassCharacter\": \"Big\", \"Icon\": \"notclass_Big\" }", "{ \"ClassCharacter\": \"Fly\", \"Icon\": \"notclass_Big\" }", 25, "$.iconNotClasses[1]", "Fly already has its entry at $.iconNotClasses[0]" },
        { ContentLoader.IconsFile, "    { \"OtherSprite\": \"BlockDoor\", \"Icon\": \"map_door_block\" }\n", "", 28, "$.iconOthers", "BlockDoor has no entry" },
        { ContentLoader.IconsFile, "\"Icon\": \"race_Insect\"", "\"Icon\": \" \"", 16, "$.iconRaces[1]", "picture name is empty" },
        { ContentLoader.IconsFile, "\"#4FA3D9\"", "\"ice blue\"", 44, "$.iconSkills[4].ColorEnerdySubstrate", "expected a colour written \"#RRGGBB\"" },
        { ContentLoader.IconsFile, "\"TypeGender\": \"Male\"", "\"Gender\": \"Male\"", 11, "$.iconGenders[0].Gender", "unknown field \"Gender\"" },
        { ContentLoader.IconsFile, "\"Type\": \"Search\", ", "", 36, "$.iconPlayerActions[1]", "missing field 'Type'" },
        { ContentLoader.FigureRigsFile, "{ \"Name\": \"Death\", \"Length\": 0.8, \"Tracks\": [] } ", "", 4, "$[0].Clips", "the rig Crawler has no clip Death" },
        { ContentLoader.FigureRigsFile, "\"Part\": \"Head\"", "\"Part\": \"Tail\"", 4, "$[0].Clips[0].Tracks[0].Part", "moves a part Tail that no view of the rig Crawler has" },
        { ContentLoader.FigureRigsFile, "\"Parent\": \"Root\"", "\"Parent\": \"Neck\"", 2, "$[0].Views[0].Parts[1].Parent", "hangs from Neck" },
        { ContentLoader.FigureRigsFile, "\"Length\": 0.6", "\"Length\": 0", 5, "$[0].Clips[1].Length", "longer than 0 s" },
        { ContentLoader.FiguresFile, "\"Rig\": \"Crawler\"", "\"Rig\": \"Crawlr\"", 1, "$[0].Rig", "there is no rig Crawlr" },
        { ContentLoader.FiguresFile, "\"Kind\": \"Enemy\"", "\"Kind\": \"Player\"", 1, "$[0].Rig", "needs a Front view" },
        { ContentLoader.EnemiesFile, "\"CharacterAnim\": \"Beetle\"", "\"CharacterAnim\": \"Bettle\"", 6, "$[0].CharacterAnim", "there is no figure Bettle in Figures.json" },
        { ContentLoader.DataOrdersFile, "\"PlayerInInventory\": 26 ", "", 1, "$", "missing field 'PlayerInInventory'" },
    };

    /// <summary>
    /// Runs once for each row of Faults. The path, line and file must match exactly, while the
    /// words need only occur somewhere in the problem text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_refused_with_the_file_the_line_the_place_and_what_is_wrong(
        string file, string find, string replace, int line, string path, string words)
    {
        var full = Path.Combine(folder, file);
        var text = File.ReadAllText(full);
        // Catches a row that no longer fits the constructor's text and shows the text it looked
        // for, before ReplaceFirst fails on it with a mere range error.
        Assert.Contains(find, text);
        File.WriteAllText(full, ReplaceFirst(text, find, replace));

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(full, error.File);
        Assert.Equal(line, error.Line);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(words, error.Problem);
        // The message repeats file, line and path in a fixed form, so an author who sees only the
        // text can find the place.
        Assert.StartsWith($"{full}, line {line}, at {path}: ", error.Message);
        // A full type name from the code would mean nothing to someone editing content, so the
        // namespace must not show up.
        Assert.DoesNotContain("Mazewalk.Game", error.Message);
    }

    [Fact]
    public void An_unknown_field_names_the_fields_of_its_record()
    {
        Break(ContentLoader.ItemsFile, "\"Kind\": \"Boots\", ", "\"Kind\": \"Boots\", \"FrontLeg\": \"b0\", ");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        // The record named is the nested sprite record, not the item around it. "Kind" is missing
        // from the known fields although the file must give it, because it selects the record type
        // and is not one of its fields.
        Assert.Contains("unknown field \"FrontLeg\" in a SCRO_DataItemBootsSprite record; the known fields are: FrontLegL, FrontLegR, LeftLegL, LeftLegR, SpriteItemUI.", error.Problem);
    }

    // Every kind any record holds is read by its name; a number, which would silently pick a kind by its
    // place in the list, is refused.
    [Fact]
    public void Every_kind_in_the_records_is_read_by_name_only()
    {
        // Taken from the loader's own list of types, so an enum that a record starts to use is
        // covered without a change here.
        var kinds = ContentLoader.RecordTypes.All.Where(t => t.Type.IsEnum).ToList();

        // Guards the loop below: with an empty list it would check nothing and still pass.
        Assert.Contains(kinds, k => k.Type == typeof(TypeSkill));
        foreach (var kind in kinds)
        {
            // Passing the type info makes the serializer use the loader's own settings for the
            // enum rather than its defaults, which would refuse a name.
            Assert.NotNull(System.Text.Json.JsonSerializer.Deserialize($"\"{Enum.GetNames(kind.Type)[0]}\"", kind));
            Assert.True(Assert.ThrowsAny<System.Text.Json.JsonException>(() => System.Text.Json.JsonSerializer.Deserialize("0", kind)) != null, kind.Type.Name);
        }
    }

    // The files are read side by side; the fault reported is still the one a reading file after file
    // meets first (a record's references are checked once every file is read).
    [Theory]
    [InlineData(ContentLoader.SkillsFile, "\"Level\": 2, \"Value\": 8", "\"Level\": 1, \"Value\": 8", ContentLoader.RoomsFile, "]", "", ContentLoader.SkillsFile)]
    [InlineData(ContentLoader.ItemsFile, "\"IdItem\": 201,", "\"IdItem\": 201 \"x\",", ContentLoader.SkillsFile, "\"Value\": 6 }", "\"Value\": 6, \"Valeu\": 7 }", ContentLoader.SkillsFile)]
    [InlineData(ContentLoader.EnemiesFile, "[ 201 ]", "[ 201, 777 ]", ContentLoader.IconsFile, "\"Icon\": \"race_Insect\"", "\"Icon\": \" \"", ContentLoader.IconsFile)]
    [InlineData(ContentLoader.FiguresFile, "\"Rig\": \"Crawler\"", "\"Rig\": \"Crawlr\"", ContentLoader.DataOrdersFile, "\"PlayerInInventory\": 26 ", "", ContentLoader.FiguresFile)]
    public void With_two_broken_files_the_fault_met_first_in_file_order_is_reported(
        string one, string oneFind, string oneReplace, string other, string otherFind, string otherReplace, string reported)
    {
        // The rows show which check comes when. The unknown item 777 in the enemies file gives way
        // to a blank picture name in the icons file, because that reference waits until the files
        // are read. The unknown rig in the figures file still wins over a field missing from the
        // data orders, so it counts as a fault of the figures file itself.
        Break(one, oneFind, oneReplace);
        Break(other, otherFind, otherReplace);

        // Files read side by side can finish in a different order each time. Repeating the load
        // makes it more likely that a result depending on that order is noticed.
        for (var i = 0; i < 5; i++)
            Assert.Equal(Path.Combine(folder, reported), Assert.Throws<ContentException>(() => ContentLoader.Load(folder)).File);
    }

    /// <summary>
    /// Damages one file of the folder in place. The file is read again on each call, so several
    /// calls add up, even on the same file. The text to replace has to be present, or the test
    /// fails here and not later with a puzzling result.
    /// </summary>
    private void Break(string file, string find, string replace)
    {
        var full = Path.Combine(folder, file);
        var text = File.ReadAllText(full);
        Assert.Contains(find, text);
        File.WriteAllText(full, ReplaceFirst(text, find, replace));
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        File.Delete(Path.Combine(folder, ContentLoader.RoomsFile));
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));
        // Only the file and the problem are checked, as a file that is not there has no line or
        // path to point to.
        Assert.Equal(Path.Combine(folder, ContentLoader.RoomsFile), error.File);
        Assert.Contains("cannot be read", error.Problem);
    }

    /// <summary>
    /// A null in the second column means that no store file is written; a null in the last means
    /// that the address must be refused. Spaces around an address are trimmed. A relative address
    /// is refused, and so are the javascript and file schemes.
    /// </summary>
    [Theory]
    [InlineData(nameof(StoreSettings.StorePageAddress), null, "")]
    [InlineData(nameof(StoreSettings.StorePageAddress), "", "")]
    [InlineData(nameof(StoreSettings.StorePageAddress), " https://store.example.org/mazewalk ", "https://store.example.org/mazewalk")]
    [InlineData(nameof(StoreSettings.StorePageAddress), "store/mazewalk", null)]
    [InlineData(nameof(StoreSettings.StorePageAddress), "javascript:alert(1)", null)]
    [InlineData(nameof(StoreSettings.SupportPageAddress), null, "")]
    [InlineData(nameof(StoreSettings.SupportPageAddress), " https://example.org/support ", "https://example.org/support")]
    [InlineData(nameof(StoreSettings.SupportPageAddress), "file:///etc/passwd", null)]
    public void The_store_and_support_pages_are_optional_and_must_be_web_addresses(string key, string? given, string? address)
    {
        var file = Path.Combine(folder, ContentLoader.StoreFile);
        // The value goes into the JSON as it stands, so a row must not contain quotes or
        // backslashes.
        if (given != null) File.WriteAllText(file, $"{{ \"{key}\": \"{given}\" }}");
        if (address == null)
        {
            var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));
            Assert.Equal((file, "$." + key), (error.File, error.JsonPath));
            Assert.Contains("not a web address", error.Problem);
            return;
        }
        var store = ContentLoader.Load(folder).Store;
        // Only the page named by the key is compared; the other one is not in the file.
        Assert.Equal(address, key == nameof(StoreSettings.StorePageAddress) ? store.StorePageAddress : store.SupportPageAddress);
    }

    [Fact]
    public void The_shipped_store_page_is_no_stand_in_address()
    {
        // Reads the content folder beside the test binaries instead of the temporary one, so this
        // test also fails when the shipped data does not load at all. An empty address passes,
        // since the page is optional.
        var address = ContentLoader.Load(Path.Combine(AppContext.BaseDirectory, "content", "Data")).Store.StorePageAddress;
        Assert.DoesNotContain("example.", address);
    }

    [Theory]
    [InlineData("\"hall\"", 2)]
    [InlineData("\"BalancePower\": 15", 3)]
    public void A_file_that_is_not_utf8_is_refused_as_a_content_fault_naming_the_line(string where, int line)
    {
        var full = Path.Combine(folder, ContentLoader.RoomsFile);
        var bytes = File.ReadAllBytes(full).ToList();
        // A character position serves as a byte position here. That holds because the rooms file
        // is plain ASCII and is written without a byte order mark, so each character is one byte.
        // Two further on is inside the quoted word, still on the same line.
        var at = File.ReadAllText(full).IndexOf(where, StringComparison.Ordinal) + 2;
        // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF never occurs in
        // UTF-8, so the text cannot be decoded.
        bytes.InsertRange(at, new byte[] { 0xC3, 0x28, 0xFF });
        File.WriteAllBytes(full, bytes.ToArray());

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(full, error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains("is not UTF-8 text", error.Problem);
    }

    /// <summary>
    /// Changes the first match only: turning "{" into "[" in the player file alters the outer brace
    /// and leaves the one of the skill entry alone. The text must contain what is looked for, since
    /// IndexOf would otherwise give -1 and the slice would throw; both callers assert this first.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
