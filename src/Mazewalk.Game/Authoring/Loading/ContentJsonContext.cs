using System.Text.Json;
using System.Text.Json.Serialization;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Authoring.Records.Icons;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Loading;

/// <summary>
/// The readers of the designers' files, generated at build time. A misspelt or repeated field, a
/// missing required one and a null are refused; comments and trailing commas are allowed; kinds are
/// read by name only (every kind a record uses is listed here: a test walks the records and finds
/// any that is not).
/// </summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    AllowOutOfOrderMetadataProperties = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = new[]
    {
        typeof(ColorJsonConverter),
        typeof(KindByName<TypeSkill>), typeof(KindByName<TypePerk>), typeof(KindByName<TypeItem>),
        typeof(KindByName<TypeClassItem>), typeof(KindByName<TypeGender>), typeof(KindByName<TypeRaceCharacter>),
        typeof(KindByName<TypeClassCharacter>), typeof(KindByName<TypeQuest>), typeof(KindByName<TypeFigure>),
        typeof(KindByName<TypeSideAnimation>), typeof(KindByName<TypeAttackSound>), typeof(KindByName<TypeHitSound>),
        typeof(KindByName<TypeOtherSprite>), typeof(KindByName<TypePlayerAction>),
    })]
[JsonSerializable(typeof(List<SCRO_Skill>))]
[JsonSerializable(typeof(List<SCRO_DataItem>))]
[JsonSerializable(typeof(SCRO_Player))]
[JsonSerializable(typeof(List<SCRO_Enemy>))]
[JsonSerializable(typeof(List<SCRO_Room>))]
[JsonSerializable(typeof(List<SCRO_DataGameMode>))]
[JsonSerializable(typeof(List<LevelExperience>))]
[JsonSerializable(typeof(List<DataLevelUp>))]
[JsonSerializable(typeof(List<SCRO_FigureRig>))]
[JsonSerializable(typeof(List<SCRO_Figure>))]
[JsonSerializable(typeof(SCRO_DataOrders))]
[JsonSerializable(typeof(IconTables))]
[JsonSerializable(typeof(StoreSettings))]
public partial class ContentJsonContext : JsonSerializerContext
{
    /// <summary>A kind written by its member name; a number is refused.</summary>
    public sealed class KindByName<TKind> : JsonStringEnumConverter<TKind> where TKind : struct, Enum
    {
        public KindByName() : base(allowIntegerValues: false) { }
    }
}
