/*
 * Holds the hand-kept key table in SaveLayout to the save records known to SaveJsonContext. One
 * test flattens both into lines of path, kind and presence and compares the lists. The other takes
 * each path of the table, deletes that key from a stored save and gives the result to both the
 * serializer and SaveReader. Paths produces the cases, Find turns a path back into its
 * description, and Remove edits the JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.Layout;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// The table of the save's keys agrees with the save records the serializer knows: the same keys in
/// the same order, of the same kinds, the same ones optional; and a save without any one key reads
/// as the serializer reads it, or is refused by both.
/// </summary>
public class SaveLayoutKeysTests
{
    /// <summary>
    /// Has to contain each key of the layout at least once, inside arrays too; the removal test
    /// fails on a path it cannot find here.
    /// </summary>
    private static readonly string Rich = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveWritten-20270102-fight.json"));

    [Fact]
    public void The_layout_names_the_records_properties_in_order_with_their_kinds_and_presence()
    {
        Assert.Equal(Describe(SaveJsonContext.Default.SaveData), Describe(SaveLayout.Document.Keys));
    }

    // Every key of the layout, as a path of names ("DataRooms.Rooms.Enemies.Skills.Type").
    public static IEnumerable<object[]> EveryKey() => Paths(SaveLayout.Document.Keys, "").Select(p => new object[] { p });

    [Theory]
    [MemberData(nameof(EveryKey))]
    public void A_save_without_a_key_reads_as_the_serializer_reads_it_or_is_refused_by_both(string path)
    {
        var key = Find(path);
        var save = JsonNode.Parse(Rich)!;
        // A count of zero means nothing was removed, and the rest of the test would then be
        // reading an intact save.
        Assert.True(Remove(save, path.Split('.')) > 0, $"{path} is not in the fixture");
        var bytes = System.Text.Encoding.UTF8.GetBytes(save.ToJsonString());

        if (key.Presence == SaveKeyPresence.Required)
        {
            Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize(bytes, SaveJsonContext.Default.SaveData));
            // Throws demands exactly JsonException from SaveReader, while ThrowsAny lets the
            // serializer throw a derived type.
            var refused = Assert.Throws<JsonException>(() => SaveReader.Read(bytes));
            Assert.Contains($"the key \"{key.Name}\" is missing", refused.Message);
            return;
        }
        // For an optional key both readers must settle on the same default, which shows when their
        // results are written out again.
        var bySerializer = JsonSerializer.Deserialize(bytes, SaveJsonContext.Default.SaveData)!;
        Assert.Equal(LoadSaveManager.ToJson(bySerializer), LoadSaveManager.ToJson(SaveReader.Read(bytes)));
    }

    /// <summary>
    /// Each key is followed by its inner keys, prefixed with its name, so the flat list keeps both
    /// nesting and order. A key with no inner keys adds just its own line.
    /// </summary>
    private static List<string> Describe(IReadOnlyList<ISaveKeyDescription> keys)
    {
        var lines = new List<string>();
        foreach (var key in keys)
        {
            lines.Add($"{key.Name} {key.Kind} {(key.Presence == SaveKeyPresence.Required ? "required" : "optional")}");
            lines.AddRange(Describe(key.Keys).Select(line => key.Name + "." + line));
        }
        return lines;
    }

    private static List<string> Describe(JsonTypeInfo record)
    {
        var lines = new List<string>();
        // OrderBy is stable, so properties with equal Order keep the sequence the serializer lists
        // them in.
        foreach (var property in record.Properties.OrderBy(p => p.Order))
        {
            var type = SaveJsonContext.Default.GetTypeInfo(property.PropertyType)!;
            // Lists of objects are tested before other lists, which count as Ints. Float, bool and
            // string are told apart by their CLR type; whatever is left, enumerations included,
            // counts as Int. The inner type is set only for kinds that have keys of their own.
            var (kind, inner) = type.Kind switch
            {
                JsonTypeInfoKind.Object => (SaveValueKind.Record, type),
                JsonTypeInfoKind.Enumerable when SaveJsonContext.Default.GetTypeInfo(type.ElementType!)!.Kind == JsonTypeInfoKind.Object =>
                    (SaveValueKind.Records, SaveJsonContext.Default.GetTypeInfo(type.ElementType!)),
                JsonTypeInfoKind.Enumerable => (SaveValueKind.Ints, null),
                _ when property.PropertyType == typeof(float) => (SaveValueKind.Float, null),
                _ when property.PropertyType == typeof(bool) => (SaveValueKind.Bool, null),
                _ when property.PropertyType == typeof(string) => (SaveValueKind.Text, null),
                _ => (SaveValueKind.Int, (JsonTypeInfo?)null),
            };
            lines.Add($"{property.Name} {kind} {(property.IsRequired ? "required" : "optional")}");
            if (inner != null) lines.AddRange(Describe(inner).Select(line => property.Name + "." + line));
        }
        return lines;
    }

    /// <summary>
    /// Yields a parent before its children, such as DataRooms, then DataRooms.Rooms, then
    /// DataRooms.Rooms.Id.
    /// </summary>
    private static IEnumerable<string> Paths(IReadOnlyList<ISaveKeyDescription> keys, string prefix)
    {
        foreach (var key in keys)
        {
            yield return prefix + key.Name;
            foreach (var inner in Paths(key.Keys, prefix + key.Name + ".")) yield return inner;
        }
    }

    private static ISaveKeyDescription Find(string path)
    {
        var keys = SaveLayout.Document.Keys;
        ISaveKeyDescription? key = null;
        foreach (var name in path.Split('.'))
        {
            // Single throws if the name is absent or appears twice at that level.
            key = keys.Single(k => k.Name == name);
            keys = key.Keys;
        }
        return key!;
    }

    // Removes the key at the end of the path from every object on it (through every entry of an
    // array); the number removed.
    private static int Remove(JsonNode node, ReadOnlySpan<string> path)
    {
        // An array uses up no part of the path: the same remaining names are applied to each
        // entry. With two rooms, DataRooms.Rooms.Id removes two keys and returns 2.
        if (node is JsonArray array)
        {
            var removed = 0;
            foreach (var entry in array) removed += Remove(entry!, path);
            return removed;
        }
        var record = node.AsObject();
        if (path.Length == 1) return record.Remove(path[0]) ? 1 : 0;
        // A record that is absent or null on the way counts as nothing removed.
        return record[path[0]] is { } inner ? Remove(inner, path[1..]) : 0;
    }
}
