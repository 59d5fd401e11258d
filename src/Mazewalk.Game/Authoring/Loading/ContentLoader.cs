/*
 * Turns the content folder into one checked GameContent, or throws a ContentException that names
 * file, line, JSON path and problem. Load reads the files on worker threads, takes the results in
 * a fixed order on the calling thread, and checks single files first and links between files last.
 * Those last checks also resolve ids and skill references into the records they name, so the
 * records are complete only once Load returns. ReadFile does the reading; reader exceptions go
 * through Fault and Explain, which reword them for the files' authors, while the checks report
 * through Fail.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Mazewalk.Game.Authoring.Checks;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Authoring.Records.Icons;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Loading;

/// <summary>
/// Reads the designers' JSON files from the content's Data folder and checks them. The first fault
/// stops the load with one <see cref="ContentException"/>; the game never starts half-loaded.
/// A new kind of record is one more file name, one read and one check here.
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// The file names are relative to the data folder. They also appear in messages about links
    /// between files, so those messages follow a renamed constant.
    /// </summary>
    public const string SkillsFile = "Skills.json";
    public const string PlayerFile = "Player.json";
    public const string EnemiesFile = "Enemies.json";
    public const string ItemsFile = "Items.json";
    public const string RoomsFile = "Rooms.json";
    public const string GameModesFile = "GameModes.json";
    public const string LevelExperienceFile = "LevelExperience.json";
    public const string LevelUpFile = "DataLevelUp.json";
    /// <summary>Optional: without it the game has no store page.</summary>
    public const string StoreFile = "Store.json";
    public const string FigureRigsFile = "FigureRigs.json";
    public const string FiguresFile = "Figures.json";
    public const string DataOrdersFile = "DataOrders.json";
    public const string IconsFile = "Icons.json";

    /// <summary>
    /// A missing folder needs no test of its own: it shows up as the first file taken, Skills.json,
    /// that cannot be read. The content is returned only after the last check has passed.
    /// </summary>
    public static GameContent Load(string dataFolder)
    {
        // Every file is read on a worker thread of its own (most of a read is the first use of the
        // reader for its records), and taken and checked here in the order below, so the fault reported
        // is the one a reading file by file would meet first.
        var skillsRead = ReadAhead<List<SCRO_Skill>>(dataFolder, SkillsFile);
        var itemsRead = ReadAhead<List<SCRO_DataItem>>(dataFolder, ItemsFile);
        var playerRead = ReadAhead<SCRO_Player>(dataFolder, PlayerFile);
        var enemiesRead = ReadAhead<List<SCRO_Enemy>>(dataFolder, EnemiesFile);
        var roomsRead = ReadAhead<List<SCRO_Room>>(dataFolder, RoomsFile);
        var modesRead = ReadAhead<List<SCRO_DataGameMode>>(dataFolder, GameModesFile);
        var levelsRead = ReadAhead<List<LevelExperience>>(dataFolder, LevelExperienceFile);
        var gainsRead = ReadAhead<List<DataLevelUp>>(dataFolder, LevelUpFile);
        var rigsRead = ReadAhead<List<SCRO_FigureRig>>(dataFolder, FigureRigsFile);
        var figuresRead = ReadAhead<List<SCRO_Figure>>(dataFolder, FiguresFile);
        var ordersRead = ReadAhead<SCRO_DataOrders>(dataFolder, DataOrdersFile);
        // The icons refer to no other file, so their check can run on the worker too; a fault
        // found there waits in the task until the icons are taken below.
        var iconsRead = Task.Run(() => LoadIcons(dataFolder));

        // Take waits for the task and rethrows its own exception, not an AggregateException, so
        // callers can catch ContentException directly.
        var (skills, skillLines) = Take(skillsRead);
        CheckSkills(skills, Path.Combine(dataFolder, SkillsFile), skillLines);
        var (items, itemLines) = Take(itemsRead);
        CheckItems(items, Path.Combine(dataFolder, ItemsFile), itemLines);
        // From here to the gains the files are only taken, because their checks need one another's
        // records. A file among these that cannot be parsed is therefore reported before, say, a
        // wrong health in Player.json.
        var (player, playerLines) = Take(playerRead);
        var (enemies, enemyLines) = Take(enemiesRead);
        var (rooms, roomLines) = Take(roomsRead);
        var (modes, modeLines) = Take(modesRead);
        var (levels, levelLines) = Take(levelsRead);
        var (gains, gainLines) = Take(gainsRead);
        // The rigs are taken and checked ahead of the figures, because CheckFigures looks into the
        // views and parts of the rig each figure names.
        var (rigs, rigLines) = Take(rigsRead);
        FigureChecks.CheckRigs(rigs, Path.Combine(dataFolder, FigureRigsFile), rigLines);
        var (figures, figureLines) = Take(figuresRead);
        FigureChecks.CheckFigures(figures, rigs, Path.Combine(dataFolder, FiguresFile), figureLines);
        // The line map is dropped, as no later check here reports a place in this file.
        var (orders, _) = Take(ordersRead);

        var icons = Take(iconsRead);
        // Read on this thread, after the others; a missing file is no fault and gives empty
        // settings.
        var store = ReadStore(dataFolder);

        // The content keeps these same list objects, not copies, so the skills, drops, rooms and
        // enemies that the checks below write into the records are seen through it. It has to
        // exist before those checks, which use its lookups by id.
        var content = new GameContent(skills, player, enemies, items, rooms, modes, levels, gains, rigs, figures, orders) { Store = store, Icons = icons };
        FigureChecks.CheckCharacterFigure(player.CharacterAnim, TypeFigure.Player, "$.CharacterAnim", figures,
            Path.Combine(dataFolder, PlayerFile), playerLines);
        for (var i = 0; i < enemies.Count; i++)
            FigureChecks.CheckCharacterFigure(enemies[i].CharacterAnim, TypeFigure.Enemy, $"$[{i}].CharacterAnim", figures,
                Path.Combine(dataFolder, EnemiesFile), enemyLines);
        // Player.json holds a single record, so its path is the root "$"; the enemies' paths start
        // with their index, such as $[2].
        CheckCharacter(player, "$", content, Path.Combine(dataFolder, PlayerFile), playerLines);
        CheckEnemies(enemies, player, content, Path.Combine(dataFolder, EnemiesFile), enemyLines);
        CheckRooms(rooms, Path.Combine(dataFolder, RoomsFile), roomLines);
        CheckGameModes(modes, content, Path.Combine(dataFolder, GameModesFile), modeLines);
        // Comes before the check of the gains, which goes through the rows of this table and takes
        // their levels as sound.
        CheckLevelExperience(levels, player, Path.Combine(dataFolder, LevelExperienceFile), levelLines);
        CheckLevelUps(gains, levels, Path.Combine(dataFolder, LevelUpFile), gainLines);
        return content;
    }

    /// <summary>Reads and checks the icon catalogue alone; it refers to no other file.</summary>
    public static IconTables LoadIcons(string dataFolder)
    {
        // ReadFile hands back the line map with the records, because the check needs it to turn a
        // path into a line.
        var icons = ReadFile<IconTables>(dataFolder, IconsFile, out var lines);
        CheckIcons(icons, Path.Combine(dataFolder, IconsFile), lines);
        return icons;
    }

    // ---- reading ----

    private static Task<(T Records, JsonLineMap Lines)> ReadAhead<T>(string folder, string fileName) where T : class =>
        Task.Run(() => (ReadFile<T>(folder, fileName, out var lines), lines));

    // The read's own fault, as reading on this thread would have thrown it.
    private static T Take<T>(Task<T> read) => read.GetAwaiter().GetResult();

    /// <summary>
    /// Gives back settings whose addresses are trimmed and not null: each is either empty or a full
    /// web address.
    /// </summary>
    private static StoreSettings ReadStore(string folder)
    {
        if (!File.Exists(Path.Combine(folder, StoreFile))) return new StoreSettings();
        var store = ReadFile<StoreSettings>(folder, StoreFile, out var lines);
        // A key the file leaves out reads as null through the generated reader, whatever the record's default.
        string WebAddress(string? given, string key)
        {
            // A missing key and a text of blanks both end as the empty text, which passes as "no
            // page".
            var address = (given ?? "").Trim();
            // Both halves are needed: a bare host name does not parse as an absolute address,
            // while a mailto: or ftp: address parses but has the wrong scheme.
            if (address.Length > 0 && !(Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)))
                Fail(Path.Combine(folder, StoreFile), lines, "$." + key, $"\"{address}\" is not a web address: give a full http:// or https:// address, or leave it empty.");
            return address;
        }
        return new StoreSettings
        {
            StorePageAddress = WebAddress(store.StorePageAddress, nameof(StoreSettings.StorePageAddress)),
            SupportPageAddress = WebAddress(store.SupportPageAddress, nameof(StoreSettings.SupportPageAddress)),
        };
    }

    /// <summary>
    /// Reads one file in steps that build on each other: bytes, encoding, line map, records. Each
    /// foreseen failure leaves as a ContentException, and the line map is set before parsing
    /// because a parsing fault needs it.
    /// </summary>
    private static T ReadFile<T>(string folder, string fileName, out JsonLineMap lines) where T : class
    {
        var file = Path.Combine(folder, fileName);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, 0, "$", "the file cannot be read: " + e.Message);
        }
        // Runs before the parser, so a wrong encoding is reported as such and not as a JSON fault.
        CheckUtf8(bytes, file);
        lines = new JsonLineMap(bytes);
        T? result;
        // The reader can also throw NotSupportedException, for instance for an abstract record
        // that does not say its kind. Fault handles both, though only JsonException carries its
        // place in properties.
        try { result = JsonSerializer.Deserialize(bytes, ReaderOf<T>()); }
        catch (JsonException e) { throw Fault(e, file, lines, typeof(T)); }
        catch (NotSupportedException e) { throw Fault(e, file, lines, typeof(T)); }
        // A file that holds just the word null parses without an exception; the reader's refusal
        // of nulls covers fields, not the root value.
        return result ?? throw new ContentException(file, 1, "$", $"the file holds null instead of {Describe(typeof(T))}.");
    }

    /// <summary>
    /// T must be known to ContentJsonContext; for a type it does not know, GetTypeInfo gives null.
    /// A new file therefore needs its JsonSerializable line there as well as its read here.
    /// </summary>
    private static JsonTypeInfo<T> ReaderOf<T>() => (JsonTypeInfo<T>)ContentJsonContext.Default.GetTypeInfo(typeof(T))!;

    // Texts are UTF-8: a stray byte of another encoding is named where it stands, not met later as a broken name.
    private static void CheckUtf8(byte[] bytes, string file)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes)) return;
        // Walks character by character to the first one that does not decode. The whole is known
        // to be invalid, so the walk stops before the end and bytes[at] below is within range. A
        // character cut off by the end of the file stops it too, at its first byte.
        var at = 0;
        while (System.Text.Rune.DecodeFromUtf8(bytes.AsSpan(at), out _, out var used) == System.Buffers.OperationStatus.Done) at += used;
        // For the bytes 'a', newline, 'b', 0xE9 the walk stops at 3; one newline lies before it,
        // so the line is 2. The byte position in the message counts from 0.
        var line = 1 + bytes.AsSpan(0, at).Count((byte)'\n');
        throw new ContentException(file, line, "$", $"the file is not UTF-8 text: byte {at} (0x{bytes[at]:X2}) is not part of a UTF-8 character; save it as UTF-8.");
    }

    // Kept out of ReadFile, so that compiling the reader does not load the regular-expression engine.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static ContentException Fault(Exception e, string file, JsonLineMap lines, Type root)
    {
        if (e is JsonException json)
        {
            var path = string.IsNullOrEmpty(json.Path) ? "$" : json.Path;
            var problem = Explain(json.Message, root);
            // A missing field is noticed at the end of its record; its author looks for the record's start.
            var line = Patterns.MissingFields.IsMatch(json.Message) || json.LineNumber is null ? lines.LineOf(path) : (int)json.LineNumber.Value + 1;
            return new ContentException(file, line, path, problem);
        }
        // A NotSupportedException has no such properties, only text ending like "Path:
        // $[3].SpriteData | LineNumber: ...", from which the path is cut. If the text has no path,
        // the fault is placed at the root.
        var m = Patterns.PositionInMessage.Match(e.Message);
        var at = m.Success ? m.Groups["path"].Value : "$";
        return new ContentException(file, lines.LineOf(at), at, Explain(e.Message, root));
    }

    // Built at the first fault: a sound start never loads the regular-expression engine.
    private static class Patterns
    {
        /// <summary>
        /// These patterns follow the English wording of the JSON reader's messages. If that wording
        /// changes, nothing breaks outright: Explain falls through to its later, more general
        /// answers.
        /// </summary>
        public static readonly Regex UnknownField = new(@"The JSON property '(?<name>[^']*)' could not be mapped to any \.NET member contained in type '(?<type>[^']*)'");
        /// <summary>
        /// From "including: 'Level', 'Reload'. Path: $[2]" this takes 'Level', 'Reload': the name
        /// part is lazy and stops at the full stop before "Path:", or at the end of the message.
        /// </summary>
        public static readonly Regex MissingFields = new(@"missing required properties including: (?<names>.*?)\.?(\s*Path:|$)");
        /// <summary>
        /// The type name is read as segments joined by dots, so "to System.Int32. Path:" gives
        /// System.Int32 and leaves out the full stop that ends the sentence.
        /// </summary>
        public static readonly Regex WrongValue = new(@"The JSON value could not be converted to (?<type>[^.\s]+(\.[^.\s]+)*)\.");
        public static readonly Regex DuplicateField = new(@"Duplicate property '(?<name>[^']*)'");
        /// <summary>
        /// Very wide, since it matches "kind" in any spelling of case and anywhere in the message;
        /// Explain must try it after the precise patterns.
        /// </summary>
        public static readonly Regex UnknownKind = new(@"type discriminator|'\$type'|Kind", RegexOptions.IgnoreCase);
        public static readonly Regex PositionInMessage = new(@"Path: (?<path>\S+) \|");
    }

    // Every type the readers meet, by full name (as the reader's messages name them), found by walking
    // the readers from the files' records; built at the first fault.
    internal static class RecordTypes
    {
        /// <summary>
        /// Filled by Walk when the class is first used, which keeps this work out of a load without
        /// faults.
        /// </summary>
        private static readonly Dictionary<string, JsonTypeInfo> byName = Walk();

        /// <summary>
        /// Null for a name the readers do not know; callers then fall back to a plainer wording.
        /// </summary>
        public static JsonTypeInfo? Named(string fullName) => byName.GetValueOrDefault(fullName);

        public static IEnumerable<JsonTypeInfo> All => byName.Values;

        private static Dictionary<string, JsonTypeInfo> Walk()
        {
            // Both the result and the record of what has been visited.
            var found = new Dictionary<string, JsonTypeInfo>();
            var options = ContentJsonContext.Default.Options;
            // The walk starts from the root type of each file. A new file's type belongs in this
            // list too, or messages about its records cannot list field names or kinds.
            var next = new Stack<Type>(new[]
            {
                typeof(List<SCRO_Skill>), typeof(List<SCRO_DataItem>), typeof(SCRO_Player), typeof(List<SCRO_Enemy>), typeof(List<SCRO_Room>),
                typeof(List<SCRO_DataGameMode>), typeof(List<LevelExperience>), typeof(List<DataLevelUp>), typeof(List<SCRO_FigureRig>),
                typeof(List<SCRO_Figure>), typeof(SCRO_DataOrders), typeof(IconTables), typeof(StoreSettings),
            });
            while (next.TryPop(out var type))
            {
                // A nullable value type is entered as the type beneath it, because that is where
                // its properties or names are found.
                var info = options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);
                // A type met before is not opened again, so the walk ends even if records refer to
                // each other.
                if (!found.TryAdd(info.Type.FullName ?? info.Type.Name, info)) continue;
                // Follows the properties, then the elements of lists, then the derived records.
                // From List<SCRO_Skill> it reaches SCRO_Skill, and from there the types of its
                // fields.
                foreach (var p in info.Properties) next.Push(p.PropertyType);
                if (info.ElementType != null) next.Push(info.ElementType);
                foreach (var derived in info.PolymorphismOptions?.DerivedTypes ?? []) next.Push(derived.DerivedType);
            }
            return found;
        }
    }

    /// <summary>
    /// Rewords a reader message for the author of the file. The first match wins, so the order
    /// counts: the patterns that catch a name come first, the loose word searches after them, and
    /// the cleaned message itself is the last resort.
    /// </summary>
    private static string Explain(string message, Type root)
    {
        Match m;
        if ((m = Patterns.UnknownField.Match(message)).Success)
            return $"unknown field \"{m.Groups["name"].Value}\" in a {ShortName(m.Groups["type"].Value)} record; {Fields(m.Groups["type"].Value)}";
        if ((m = Patterns.MissingFields.Match(message)).Success)
            return $"missing field {m.Groups["names"].Value.Trim()} (every record of this kind must give it).";
        if ((m = Patterns.DuplicateField.Match(message)).Success)
            return $"the field \"{m.Groups["name"].Value}\" is given twice in the same record.";
        if ((m = Patterns.WrongValue.Match(message)).Success)
            return "wrong type of value: " + Expected(m.Groups["type"].Value);
        if (message.Contains("abstract", StringComparison.OrdinalIgnoreCase) || Patterns.UnknownKind.IsMatch(message))
            return "a sprite record needs \"Kind\": \"Item\", \"Armor\" or \"Boots\".";
        if (message.Contains("Expected depth to be zero", StringComparison.Ordinal) || message.Contains("end of data", StringComparison.OrdinalIgnoreCase))
            return "the file ends too early: a [ or { is not closed.";
        // A bare search for the word, so it stands after the tests that recognise more exact
        // causes.
        if (message.Contains("null", StringComparison.OrdinalIgnoreCase))
            return "a value is null where a value is needed.";
        return "not valid JSON for " + Describe(root) + ": " + Clean(message);
    }

    /// <summary>
    /// Says what should have stood there, given the full type name from the message. For an enum it
    /// lists the names that can be written.
    /// </summary>
    private static string Expected(string typeName)
    {
        var shortName = ShortName(typeName);
        // Enums have the kind None because a converter reads them as one value, without fields or
        // elements.
        if (RecordTypes.Named(typeName) is { Kind: JsonTypeInfoKind.None, Type.IsEnum: true } kind)
            return $"expected a {shortName} name, one of: {string.Join(", ", Enum.GetNames(kind.Type))}.";
        // Works on the short name: System.Int32 becomes Int32, "a whole number". A type without a
        // line here, such as System.Single, ends in Describe as "a value of type Single".
        return shortName switch
        {
            "Int32" => "expected a whole number.",
            "Boolean" => "expected true or false.",
            "String" => "expected a text in quotes.",
            "Color" => "expected a colour written \"#RRGGBB\" or \"#RRGGBBAA\".",
            _ when shortName.StartsWith("List`1", StringComparison.Ordinal) => "expected a list in [ ].",
            _ => $"expected {Describe(typeName)}.",
        };
    }

    /// <summary>
    /// Lists the fields an author may write in that record, to put beside the misspelt one.
    /// </summary>
    private static string Fields(string typeName)
    {
        if (RecordTypes.Named(typeName) is not { Kind: JsonTypeInfoKind.Object } record) return "check the spelling.";
        // Properties without a setter are computed from others and cannot be given in the file, so
        // they are left out.
        var names = record.Properties.Where(p => p.Set != null).Select(p => p.Name);
        return "the known fields are: " + string.Join(", ", names) + ".";
    }

    /// <summary>
    /// Meant for the root types of the files, where a generic type is a list:
    /// List&lt;SCRO_Skill&gt; reads "a list of SCRO_Skill records", SCRO_Player "one SCRO_Player
    /// record".
    /// </summary>
    private static string Describe(Type type) =>
        type.IsGenericType ? $"a list of {ShortName(type.GetGenericArguments()[0].FullName!)} records" : $"one {ShortName(type.FullName!)} record";

    /// <summary>
    /// The twin for a type known only by the name in a message. Records are looked up first, so
    /// that a record with "List" in its name is not taken for a list.
    /// </summary>
    private static string Describe(string typeName)
    {
        if (RecordTypes.Named(typeName) is { Kind: JsonTypeInfoKind.Object }) return $"a {ShortName(typeName)} record in {{ }}";
        if (typeName.Contains("List", StringComparison.Ordinal)) return "a list in [ ]";
        return "a value of type " + ShortName(typeName);
    }

    /// <summary>
    /// Cuts a full type name down to its last segment; a name without a dot comes back whole, since
    /// LastIndexOf then gives -1 and the cut starts at 0.
    /// </summary>
    private static string ShortName(string typeName)
    {
        // The type arguments go first, because they contain dots too.
        // "System.Collections.Generic.List`1[A.B]" becomes "List`1"; cutting at the last dot first
        // would leave "B]".
        var generic = typeName.IndexOf('[');
        var name = generic >= 0 ? typeName[..generic] : typeName;
        return name[(name.LastIndexOf('.') + 1)..];
    }

    private static string Clean(string message)
    {
        // The reader's own position is dropped, as the ContentException already gives path and
        // line. The longer namespaces are removed before the shorter ones they begin with; the
        // other way round, "Records.Icons." would be left standing.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).Replace("Mazewalk.Game.Authoring.Records.Icons.", "").Replace("Mazewalk.Game.Authoring.Records.", "")
            .Replace("Mazewalk.Game.Authoring.Loading.", "").Replace("Mazewalk.Game.Authoring.", "").Replace("Mazewalk.Game.Data.Enums.", "");
    }

    // ---- checks ----

    private static void CheckSkills(List<SCRO_Skill> skills, string file, JsonLineMap lines)
    {
        // Maps each pair of kind and level to its index: it finds duplicates in the first loop and
        // gaps in the second.
        var seen = new Dictionary<(TypeSkill, int), int>();
        for (var i = 0; i < skills.Count; i++)
        {
            var s = skills[i];
            if (s.Level < 1) Fail(file, lines, $"$[{i}].Level", $"a skill level starts at 1, not {s.Level}.");
            if (s.Reload < 0) Fail(file, lines, $"$[{i}].Reload", $"a reload cannot be negative ({s.Reload}).");
            if (s.Energy < 0) Fail(file, lines, $"$[{i}].Energy", $"an energy cost cannot be negative ({s.Energy}).");
            if (s.Value < 0) Fail(file, lines, $"$[{i}].Value", $"a skill's value cannot be negative ({s.Value}).");
            AtMostCeiling(s.Value, $"$[{i}].Value", file, lines);
            AtMostCeiling(s.Reload, $"$[{i}].Reload", file, lines);
            AtMostCeiling(s.Energy, $"$[{i}].Energy", file, lines);
            if (!seen.TryAdd((s.Type, s.Level), i))
                Fail(file, lines, $"$[{i}].Level", $"{s.Type} level {s.Level} is already given at $[{seen[(s.Type, s.Level)]}].");
        }
        // Runs after the first loop, when the levels are known to be 1 or more and unique within a
        // kind. With levels 1, 2 and 4 the top is 4 and level 3 is found missing; the fault is
        // placed at the row of level 4, since the missing one has no row.
        foreach (var type in skills.Select(s => s.Type).Distinct())
        {
            var levels = skills.Select((s, i) => (s, i)).Where(p => p.s.Type == type).ToList();
            var top = levels.MaxBy(p => p.s.Level);
            for (var level = 1; level < top.s.Level; level++)
                if (!seen.ContainsKey((type, level)))
                    Fail(file, lines, $"$[{top.i}].Level",
                        $"{type} goes up to level {top.s.Level} but has no level {level}; every level below the highest must be written.");
        }
    }

    private static void CheckItems(List<SCRO_DataItem> items, string file, JsonLineMap lines)
    {
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!seen.TryAdd(item.IdItem, i))
                Fail(file, lines, $"$[{i}].IdItem", $"item id {item.IdItem} is already used at $[{seen[item.IdItem]}].");
            if (item.NeedLevel < 0) Fail(file, lines, $"$[{i}].NeedLevel", $"a needed level cannot be negative ({item.NeedLevel}).");
            // Pairs each kind of item with the sprite record it must carry and the name an author
            // writes for it. A new kind of item falls to the plain "Item" sprite unless it gets
            // its own line.
            var (expected, kindName) = item.TypeItem switch
            {
                TypeItem.Armor => (typeof(SCRO_DataItemArmorSprite), "Armor"),
                TypeItem.Boots => (typeof(SCRO_DataItemBootsSprite), "Boots"),
                TypeItem.Any => (null, ""),
                _ => (typeof(SCRO_DataItemSprite), "Item"),
            };
            // Any alone has no expected type. The test after it compares exact types, so a record
            // derived from the expected one does not pass either.
            if (expected == null)
                Fail(file, lines, $"$[{i}].TypeItem", "Any is not a kind of item that can exist; choose Head, Armor, Boots, Weapon, Shield, Other, Potion or Food.");
            else if (item.SpriteData.GetType() != expected)
                Fail(file, lines, $"$[{i}].SpriteData",
                    $"item {item.IdItem} is of kind {item.TypeItem} and needs a sprite record of \"Kind\": \"{kindName}\", not \"{KindOf(item.SpriteData)}\".");
            // A heal on something worn would heal again each time it is taken off and put back on.
            var heal = item.TypeItem is TypeItem.Food or TypeItem.Potion ? -1 : item.Perks.FindIndex(p => p.type == TypePerk.Health);
            // -1 means nothing to report, either because food and potions may heal or because no
            // Health perk was found. Otherwise it is the index of the first one: with Health as
            // the second perk, the path ends in Perks[1].
            if (heal >= 0)
                Fail(file, lines, $"$[{i}].Perks[{heal}]",
                    $"an item of kind {item.TypeItem} is worn, and a Health bonus on it would heal again each time it is put back on; give it MaxHealth, or make it Food or a Potion.");
            var names = item.SpriteData.PictureNames().ToList();
            if (names.Any(string.IsNullOrWhiteSpace))
                Fail(file, lines, $"$[{i}].SpriteData", "a picture name is empty.");
        }
    }

    /// <summary>
    /// Serves the player and the enemies alike: checks the numbers, then fills Skills from the
    /// skill references. It needs content that already holds the skills.
    /// </summary>
    private static void CheckCharacter(SCRO_Character c, string at, GameContent content, string file, JsonLineMap lines)
    {
        if (c.MaxHealth < 1) Fail(file, lines, at + ".MaxHealth", $"the maximum health must be at least 1, not {c.MaxHealth}.");
        if (c.Health < 1) Fail(file, lines, at + ".Health", $"the starting health must be at least 1, not {c.Health}.");
        if (c.Level < 1) Fail(file, lines, at + ".Level", $"a level starts at 1, not {c.Level}.");
        if (c.Energy < 0) Fail(file, lines, at + ".Energy", $"energy cannot be negative ({c.Energy}).");
        // Comes after both values are known to be at least 1. With the ceiling test on MaxHealth
        // below, it also bounds Health, which therefore has no ceiling test of its own.
        if (c.Health > c.MaxHealth) Fail(file, lines, at + ".Health", $"the starting health {c.Health} is above the maximum health {c.MaxHealth}.");
        if (c.Experience < 0) Fail(file, lines, at + ".Experience", $"experience cannot be negative ({c.Experience}).");
        AtMostCeiling(c.MaxHealth, at + ".MaxHealth", file, lines);
        AtMostCeiling(c.Level, at + ".Level", file, lines);
        AtMostCeiling(c.Energy, at + ".Energy", file, lines);
        if (c is SCRO_Player player)
        {
            if (player.CountInventoryItems < 0) Fail(file, lines, at + ".CountInventoryItems", $"bag places cannot be negative ({player.CountInventoryItems}).");
            AtMostCeiling(player.CountInventoryItems, at + ".CountInventoryItems", file, lines);
        }
        if (c.SkillRefs.Count > DataCharacter.MaxSkills)
            Fail(file, lines, at + ".Skills", $"a character has at most {DataCharacter.MaxSkills} skills, not {c.SkillRefs.Count}.");
        // Keeps the order of the references and is assigned to the character only when all of them
        // were found.
        var resolved = new SCRO_Skill[c.SkillRefs.Count];
        for (var j = 0; j < c.SkillRefs.Count; j++)
        {
            var r = c.SkillRefs[j];
            resolved[j] = content.GetSkill(r.Type, r.Level)
                ?? Fail<SCRO_Skill>(file, lines, $"{at}.Skills[{j}]", $"there is no skill {r} in {SkillsFile}.");
        }
        c.Skills = resolved;
    }

    // A save holds no perk or skill number above the ceiling; the content gives none either.
    private static void AtMostCeiling(int value, string at, string file, JsonLineMap lines)
    {
        // The ceiling itself is still allowed; only a value above it is refused.
        if (value > Data.Perks.Perk.Ceiling) Fail(file, lines, at, $"{value} is more than any game reaches (at most {Data.Perks.Perk.Ceiling}).");
    }

    /// <summary>
    /// Besides the numbers of each enemy, this makes the ids unique among the enemies and different
    /// from the player's, and turns the item ids into the items dropped.
    /// </summary>
    private static void CheckEnemies(List<SCRO_Enemy> enemies, SCRO_Player player, GameContent content, string file, JsonLineMap lines)
    {
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!seen.TryAdd(e.ID, i))
                Fail(file, lines, $"$[{i}].ID", $"enemy id {e.ID} is already used at $[{seen[e.ID]}].");
            if (e.ID == player.ID)
                Fail(file, lines, $"$[{i}].ID", $"enemy id {e.ID} is the player's id in {PlayerFile}; characters share the name table, so ids must differ.");
            CheckCharacter(e, $"$[{i}]", content, file, lines);
            // One entry for each id, in the written order; an id written twice gives the same item
            // twice.
            var drop = new SCRO_DataItem[e.ItemIds.Count];
            for (var j = 0; j < e.ItemIds.Count; j++)
                drop[j] = content.GetItem(e.ItemIds[j])
                    ?? Fail<SCRO_DataItem>(file, lines, $"$[{i}].Items[{j}]", $"there is no item with id {e.ItemIds[j]} in {ItemsFile}.");
            e.Items = drop;
        }
    }

    private static void CheckRooms(List<SCRO_Room> rooms, string file, JsonLineMap lines)
    {
        // Ids are matched to their first index; GetRoom returns the first room with an id, so a
        // second one could not be reached.
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < rooms.Count; i++)
        {
            var r = rooms[i];
            if (!seen.TryAdd(r.Id, i))
                Fail(file, lines, $"$[{i}].Id", $"room id {r.Id} is already used at $[{seen[r.Id]}].");
            if (string.IsNullOrWhiteSpace(r.BackgroundSprite))
                Fail(file, lines, $"$[{i}].BackgroundSprite", "the background picture name is empty.");
        }
    }

    // A mode without rooms or enemies, or with random rooms but nothing besides the start room,
    // could not build its maze; an id that names nothing would be lost in play.
    private static void CheckGameModes(List<SCRO_DataGameMode> modes, GameContent content, string file, JsonLineMap lines)
    {
        // Needs its own test, because the loop below would pass an empty list without a word.
        if (modes.Count == 0) Fail(file, lines, "$", "there must be at least one game mode.");
        for (var i = 0; i < modes.Count; i++)
        {
            var m = modes[i];
            // As each id must equal its index, ids are also unique and without gaps, and no table
            // of seen ids is needed.
            if (m.Id != i)
                Fail(file, lines, $"$[{i}].Id", $"modes are played in the order of their ids 0, 1, …, so this mode's id must be {i}, not {m.Id}.");
            if (m.Reward < 0) Fail(file, lines, $"$[{i}].Reward", $"a reward cannot be negative ({m.Reward}).");
            if (string.IsNullOrWhiteSpace(m.Sprite)) Fail(file, lines, $"$[{i}].Sprite", "the picture name is empty.");

            if (m.RoomIds.Count == 0) Fail(file, lines, $"$[{i}].Rooms", "a mode needs at least one room, its start room.");
            // One room is enough for a mode without random rooms; with them, a second must exist
            // to be drawn.
            if (m.SpawnRandomRooms && m.RoomIds.Count < 2)
                Fail(file, lines, $"$[{i}].Rooms", "a mode with random rooms needs at least two rooms: the start room is never chosen at random.");
            var rooms = new SCRO_Room[m.RoomIds.Count];
            for (var j = 0; j < rooms.Length; j++)
                rooms[j] = content.GetRoom(m.RoomIds[j])
                    ?? Fail<SCRO_Room>(file, lines, $"$[{i}].Rooms[{j}]", $"there is no room with id {m.RoomIds[j]} in {RoomsFile}.");
            // Rooms runs parallel to RoomIds, entry by entry, and is assigned only when each id
            // was found.
            m.Rooms = rooms;

            if (m.EnemyIds.Count == 0) Fail(file, lines, $"$[{i}].Enemies", "a mode needs at least one enemy.");
            var enemies = new SCRO_Enemy[m.EnemyIds.Count];
            for (var j = 0; j < enemies.Length; j++)
                enemies[j] = content.GetEnemy(m.EnemyIds[j])
                    ?? Fail<SCRO_Enemy>(file, lines, $"$[{i}].Enemies[{j}]", $"there is no enemy with id {m.EnemyIds[j]} in {EnemiesFile}.");
            // Must be set before CheckQuest below, which goes through the mode's enemies to see
            // what they drop.
            m.Enemies = enemies;

            // These two lists stay as ids in the record: they are only tested, not turned into
            // items.
            CheckItemIds(m.SpawnItems, $"$[{i}].SpawnItems", content, file, lines);
            CheckItemIds(m.PlayerItems, $"$[{i}].PlayerItems", content, file, lines);
            CheckQuest(m, $"$[{i}].Quest", content, file, lines);
        }
    }

    /// <summary>
    /// An empty list passes, and so does an id that is written twice.
    /// </summary>
    private static void CheckItemIds(int[] ids, string at, GameContent content, string file, JsonLineMap lines)
    {
        for (var j = 0; j < ids.Length; j++)
            if (content.GetItem(ids[j]) == null)
                Fail(file, lines, $"{at}[{j}]", $"there is no item with id {ids[j]} in {ItemsFile}.");
    }

    // A wanted id must be one that can turn up in this mode, or the quest could never be completed.
    private static void CheckQuest(SCRO_DataGameMode mode, string at, GameContent content, string file, JsonLineMap lines)
    {
        var wanted = mode.Quest.IdObjects;
        if (wanted.Count == 0) Fail(file, lines, at + ".IdObjects", "a quest needs at least one wanted id (-1 for any).");
        for (var j = 0; j < wanted.Count; j++)
        {
            var id = wanted[j];
            // The wildcard names nothing in particular, so there is nothing to look up for it.
            if (id == SCRO_DataQuest.AnyObject) continue;
            var where = $"{at}.IdObjects[{j}]";
            if (mode.Quest.Type == TypeQuest.KillEnemy && !mode.EnemyIds.Contains(id))
                Fail(file, lines, where, $"enemy {id} is wanted but is not one of this mode's enemies, so it never appears.");
            // Tests first that the item exists at all, so that a mistyped id gets this plain
            // message and not the one below about where the item turns up.
            if (mode.Quest.Type == TypeQuest.FindObjects && content.GetItem(id) == null)
                Fail(file, lines, where, $"there is no item with id {id} in {ItemsFile}.");
            // Spawned items and the drops of the mode's enemies count as sources. An item that
            // stands only in PlayerItems does not, so wanting it is refused.
            if (mode.Quest.Type == TypeQuest.FindObjects && !mode.SpawnItems.Contains(id) && !mode.Enemies.Any(e => e.ItemIds.Contains(id)))
                Fail(file, lines, where, $"item {id} is wanted but is neither in this mode's SpawnItems nor dropped by one of its enemies, so it is never found.");
        }
    }

    // A game starts in the first row and climbs one row at a time, so the rows must follow each other
    // level by level with rising thresholds.
    private static void CheckLevelExperience(List<LevelExperience> levels, SCRO_Player player, string file, JsonLineMap lines)
    {
        // Must come first, as the tests below read the first row.
        if (levels.Count == 0) Fail(file, lines, "$", "the experience table needs at least one row, the level a game starts at.");
        if (levels[0].Level != player.Level)
            Fail(file, lines, "$[0].Level", $"the first row is the level a game starts at, the warrior's level {player.Level} in {PlayerFile}, not {levels[0].Level}.");
        if (levels[0].Expepience < 0) Fail(file, lines, "$[0].Expepience", $"experience cannot be negative ({levels[0].Expepience}).");
        // With the warrior at level 1, rows for levels 1, 2, 3 at 0, 100, 250 pass; 0, 100, 100
        // fails at $[2], since equal thresholds do not rise. As the first threshold is not
        // negative and the rest rise, none is negative.
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i].Level != levels[i - 1].Level + 1)
                Fail(file, lines, $"$[{i}].Level", $"the rows go up one level at a time, so this row must be level {levels[i - 1].Level + 1}, not {levels[i].Level}.");
            if (levels[i].Expepience <= levels[i - 1].Expepience)
                Fail(file, lines, $"$[{i}].Expepience",
                    $"each level needs more experience than the one before ({levels[i - 1].Expepience} at $[{i - 1}]), not {levels[i].Expepience}.");
        }
    }

    // Every level above the first can be reached, and each needs its gains; a gain of Level itself
    // would lift the warrior past the experience table.
    private static void CheckLevelUps(List<DataLevelUp> gains, List<LevelExperience> levels, string file, JsonLineMap lines)
    {
        // The rows may stand in any order, since they are found by level and not by position.
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < gains.Count; i++)
        {
            if (!seen.TryAdd(gains[i].LevelPlayer, i))
                Fail(file, lines, $"$[{i}].LevelPlayer", $"level {gains[i].LevelPlayer} is already given at $[{seen[gains[i].LevelPlayer]}].");
            for (var j = 0; j < gains[i].Perks.Length; j++)
                if (gains[i].Perks[j].TypePerk == TypePerk.Level)
                    Fail(file, lines, $"$[{i}].Perks[{j}].TypePerk", $"the level rises by itself with the experience in {LevelExperienceFile}; it cannot be a gain.");
        }
        // The first row is the level a game starts at, which is not climbed to and so needs no
        // gains. A missing row has no place in the file, hence the root path.
        foreach (var row in levels.Skip(1))
            if (!seen.ContainsKey(row.Level))
                Fail(file, lines, "$", $"level {row.Level} can be reached ({LevelExperienceFile}) but has no row of gains here.");
    }

    // Every kind a window can ask for has its picture, once, so no lookup fails in play; None is
    // never shown. The first entry of a kind would win, so a second one is a slip of the author.
    private static void CheckIcons(IconTables icons, string file, JsonLineMap lines)
    {
        // Each call names a list, the kind of an entry and the pictures it must give. The name
        // goes into the path, as in $.iconPerks[3]. A new list in IconTables is checked only once
        // it has a call here.
        CheckIconList(icons.iconPerks, nameof(icons.iconPerks), e => e.typePerk, e => new[] { e.Icon }, file, lines);
        CheckIconList(icons.iconGenders, nameof(icons.iconGenders), e => e.TypeGender, e => new[] { e.Icon }, file, lines);
        CheckIconList(icons.iconRaces, nameof(icons.iconRaces), e => e.RaceCharacter, e => new[] { e.Icon }, file, lines);
        CheckIconList(icons.iconClasses, nameof(icons.iconClasses), e => e.ClassCharacter, e => new[] { e.Icon }, file, lines);
        CheckIconList(icons.iconNotClasses, nameof(icons.iconNotClasses), e => e.ClassCharacter, e => new[] { e.Icon }, file, lines);
        CheckIconList(icons.iconOthers, nameof(icons.iconOthers), e => e.OtherSprite, e => new[] { e.Icon }, file, lines);
        CheckIconList(icons.iconPlayerActions, nameof(icons.iconPlayerActions), e => e.Type, e => new[] { e.BackgroundSprite, e.IconSprite }, file, lines);
        CheckIconList(icons.iconSkills, nameof(icons.iconSkills), e => e.Type, e => new[] { e.BackgroundSprite, e.IconSprite, e.BigIconSprite }, file, lines);
        CheckIconList(icons.backVariantLevelUp, nameof(icons.backVariantLevelUp), e => e.Type, e => new[] { e.BackgroundSprite }, file, lines);
    }

    /// <summary>
    /// Works in two passes: the entries first, for duplicates and empty names, then the members of
    /// the enum, for those left without an entry.
    /// </summary>
    private static void CheckIconList<TEntry, TKind>(List<TEntry> list, string name, Func<TEntry, TKind> kind, Func<TEntry, string[]> pictures,
        string file, JsonLineMap lines) where TKind : struct, Enum
    {
        var seen = new Dictionary<TKind, int>();
        for (var i = 0; i < list.Count; i++)
        {
            var k = kind(list[i]);
            if (!seen.TryAdd(k, i)) Fail(file, lines, $"$.{name}[{i}]", $"{k} already has its entry at $.{name}[{seen[k]}].");
            if (pictures(list[i]).Any(string.IsNullOrWhiteSpace)) Fail(file, lines, $"$.{name}[{i}]", "a picture name is empty.");
        }
        // None is recognised by its name, because generic code cannot refer to the member. An enum
        // without a None needs a picture for each member, and an entry written for None is
        // accepted.
        foreach (var k in Enum.GetValues<TKind>())
            if (!seen.ContainsKey(k) && k.ToString() != "None")
                Fail(file, lines, $"$.{name}", $"{k} has no entry; every {typeof(TKind).Name} but None needs its picture.");
    }

    /// <summary>
    /// Names a sprite record the way authors write its "Kind", for the message in CheckItems. A new
    /// sprite record needs a line here, or it would be called "Item".
    /// </summary>
    private static string KindOf(SCRO_DataBaseItemSprite sprite) => sprite switch
    {
        SCRO_DataItemArmorSprite => "Armor",
        SCRO_DataItemBootsSprite => "Boots",
        _ => "Item",
    };

    /// <summary>
    /// Does not return: it throws each time, and the checks rely on that when they go on after a
    /// failed test without an else. The line is looked up from the path, so the path must follow
    /// the structure of the file.
    /// </summary>
    internal static void Fail(string file, JsonLineMap lines, string path, string problem) =>
        throw new ContentException(file, lines.LineOf(path), path, problem);

    /// <summary>
    /// The same fault in the form of an expression, so that it can stand to the right of "??" where
    /// a lookup gave null; T only fits the type of the lookup and is not produced.
    /// </summary>
    private static T Fail<T>(string file, JsonLineMap lines, string path, string problem) =>
        throw new ContentException(file, lines.LineOf(path), path, problem);
}
