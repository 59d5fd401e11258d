using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>At every text size, in both languages, every text of every screen fits its box and the window.</summary>
public sealed class TextSizeLayoutTests
{
    [Fact]
    public void Every_text_of_every_screen_fits_its_box_at_every_text_size_in_both_languages()
    {
        var faults = new List<string>();
        new ScreenTour().Walk(stop => faults.AddRange(TextFit.Faults(stop.Host).Select(f => $"{stop}: {f}")));
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit:\n" + string.Join("\n", faults.Distinct().Take(400)));
    }

    // Texts in fixed rows whose boxes must make room for the larger text, by the ends of their paths.
    private static readonly string[] RowTexts =
    {
        "CharactersWindow/Panels/EnemyPanel/NameCharacter", "CharactersWindow/Panels/PlayerPanel/NameCharacter",
        "EnemyPanel/HealthBar/Value", "EnemyPanel/EnergyBar/Value", "PlayerPanel/HealthBar/Value", "PlayerPanel/EnergyBar/Value",
        "ItemInventoryPopup/NameText", "ItemClothePopup/NameText",
        "ItemsParent/Slot0/NameText", "ItemsParent/Slot1/NameText", "ItemsParent/Slot2/NameText", "ItemsParent/Slot3/NameText",
        "SubstrateInfo/TextInfo", "SkillButton_1/Content/NameSkill", "SkillButton_2/Content/NameSkill",
        "SkipAttackButton/SkipText", "Substrate/Plate/RoomNameText",
        "Variant_1/SelectButton/NameText", "Variant_2/SelectButton/NameText", "Variant_3/SelectButton/NameText",
    };

    [Fact]
    public void Texts_in_fixed_rows_are_drawn_near_twice_as_large_at_200_percent()
    {
        var at100 = new Dictionary<string, float>();
        var seen = new HashSet<(string, TypeLanguage)>();
        var faults = new List<string>();
        new ScreenTour(textSizes: new[] { 100, 200 }).Walk(stop =>
        {
            foreach (var label in stop.Host.ActiveLabels())
            {
                var path = TextFit.PathOf(label);
                var row = RowTexts.FirstOrDefault(path.EndsWith);
                if (row == null || label.EffectiveAlpha <= 0f || label.PlainText.Trim().Length == 0) continue;
                var key = $"{stop.Screen} {stop.Language} {path}";
                var size = label.Layout().FontSize;
                if (stop.TextSize == 100) { at100[key] = size; continue; }
                if (!at100.TryGetValue(key, out var built)) continue;
                seen.Add((row, stop.Language));
                if (size < built * 1.8f) faults.Add($"{key} \"{label.PlainText}\": {size:0} at 200 % against {built:0} at 100 %");
            }
        });
        Assert.Empty(RowTexts.SelectMany(row => ScreenTour.Languages.Select(language => (row, language))).Except(seen));
        Assert.True(faults.Count == 0, $"{faults.Count} texts stay small:\n" + string.Join("\n", faults.Distinct().Take(200)));
    }
}
