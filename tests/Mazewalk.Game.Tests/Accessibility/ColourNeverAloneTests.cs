using Mazewalk.Game.UI.Theme;
using Xunit.Abstractions;
using static Mazewalk.Game.Tests.Accessibility.ColourBlindness;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>
/// Every group of meanings the game tells apart on screen, looked at through each kind of colour
/// blindness: two meanings whose colours become hard to tell apart must differ in shape.
/// </summary>
public class ColourNeverAloneTests(ITestOutputHelper output)
{
    public static TheoryData<string, string[]> Groups => new()
    {
        { "effects held by a fighter", new[] { "skill_Poisoning", "skill_Freeze", "skill_Vampire", "skill_Defend", "ui_reload" } },
        { "hits on a fighter", new[] { "effect_SimpleAttack", "effect_Defend", "effect_Poisoning", "effect_Vampire", "effect_Freeze", "effect_CritAttack" } },
        { "kinds of skill", new[] { "skill_SimpleAttack", "skill_Defend", "skill_Poisoning", "skill_Vampire", "skill_Freeze", "skill_CritAttack" } },
        { "kinds of item", new[] { "ui_outline_Head", "ui_outline_Armor", "ui_outline_Boots", "ui_outline_Weapon", "ui_outline_Shield", "ui_outline_Food", "ui_outline_Other" } },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Pictures_that_look_alike_to_a_colour_blind_player_differ_in_shape(string group, string[] sprites)
    {
        var marks = sprites.Select(DrawnMark.Picture).ToArray();
        var faults = new List<string>();
        foreach (var kind in Enum.GetValues<Kind>())
            for (var i = 0; i < marks.Length; i++)
                for (var j = i + 1; j < marks.Length; j++)
                {
                    var distance = DeltaE(Simulate(marks[i].Colour, kind), Simulate(marks[j].Colour, kind));
                    var overlap = marks[i].ShapeOverlap(marks[j]);
                    output.WriteLine($"{kind} {marks[i].Meaning} / {marks[j].Meaning}: ΔE {distance:0.0}, shape {overlap:0.00}");
                    if (distance < HardToTellApart && overlap >= DrawnMark.SameShape)
                        faults.Add($"{kind}: {marks[i].Meaning} and {marks[j].Meaning} (ΔE {distance:0.0}, shapes overlap {overlap:0.00})");
                }
        Assert.True(faults.Count == 0, $"{group}: told apart by colour alone:\n" + string.Join("\n", faults));
    }

    public static TheoryData<TypeColourVision, Kind> SettingsAndSight => new()
    {
        { TypeColourVision.RedGreen, Kind.Protan },
        { TypeColourVision.RedGreen, Kind.Deutan },
        { TypeColourVision.BlueYellow, Kind.Tritan },
    };

    /// <summary>
    /// The health bar and the same bar holding a defence are one shape, and so are the damage and the
    /// defence numbers of the cards: the setting that fits the player's sight keeps their colours apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettingsAndSight))]
    public void The_matching_setting_keeps_the_colours_of_one_shape_apart(TypeColourVision setting, Kind sight)
    {
        var signals = SignalColours.For(setting);
        foreach (var (what, a, b) in new[] { ("the health bar held by a defence", signals.Health, signals.Defence), ("damage and defence numbers", signals.Damage, signals.Defend) })
        {
            var distance = DeltaE(Simulate(Rgb(a), sight), Simulate(Rgb(b), sight));
            Assert.True(distance >= HardToTellApart, $"{setting} seen by a {sight} player: {what} are {distance:0.0} apart");
        }
    }

    private static System.Numerics.Vector3 Rgb(Mazewalk.Engine.Core.Color c) => new(c.R, c.G, c.B);
}
