/*
 * Checks that enlarged text still fits: two tests walk the screens with ScreenTour, and two launch
 * a seeded game, play to the player's turn and change language and text size in place. Each test
 * gathers its faults in a list and asserts after the loops, so one run reports them together
 * instead of stopping at the first. TextFit supplies the measuring and the node paths, and Overlap
 * compares rectangles. The tests that launch a game set the static TextSize.Current themselves and
 * put it back to 100 before they assert.
 */
using Mazewalk.Engine.Widgets;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Accessibility;

/// <summary>At every text size, in both languages, every text of every screen fits its box and the window.</summary>
public sealed class TextSizeLayoutTests
{
    [Fact]
    public void Every_text_of_every_screen_fits_its_box_at_every_text_size_in_both_languages()
    {
        var faults = new List<string>();
        new ScreenTour().Walk(stop => faults.AddRange(TextFit.Faults(stop.Host).Select(f => $"{stop}: {f}")));
        // The count is taken before Distinct and Take, so it can be higher than the number of
        // lines listed.
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit:\n" + string.Join("\n", faults.Distinct().Take(400)));
    }

    // Texts in fixed rows whose boxes must make room for the larger text, by the ends of their paths.
    private static readonly string[] RowTexts =
    {
        "CharactersWindow/Panels/EnemyPanel/NameCharacter", "CharactersWindow/Panels/PlayerPanel/NameCharacter",
        "EnemyPanel/HealthBar/Value", "EnemyPanel/EnergyBar/Value", "PlayerPanel/HealthBar/Value", "PlayerPanel/EnergyBar/Value",
        "ItemInventoryPopup/NameText", "ItemClothePopup/NameText",
        "ItemsParent/Slot0/NameText", "ItemsParent/Slot1/NameText", "ItemsParent/Slot2/NameText", "ItemsParent/Slot3/NameText",
        "SubstrateInfo/TextInfo", "SkillButton_1/Content/NameSkill", "SkillButton_2/Content/NameSkill", "SkillButton_3/Content/NameSkill",
        "SkillButton_4/Content/NameSkill", "SkillButton_5/Content/NameSkill", "SkillButton_6/Content/NameSkill",
        "SkipAttackButton/SkipText", "Substrate/Plate/RoomNameText",
        "Variant_1/SelectButton/NameText", "Variant_2/SelectButton/NameText", "Variant_3/SelectButton/NameText",
    };

    /// <summary>
    /// Compares each row text with itself: the font size laid out at 100 % is stored by screen,
    /// language and path, and the 200 % visit of the same key is measured against it.
    /// </summary>
    [Fact]
    public void Texts_in_fixed_rows_are_drawn_near_twice_as_large_at_200_percent()
    {
        var at100 = new Dictionary<string, float>();
        // Row and language pairs that really were compared, kept so that a row which never turned
        // up can be told from one that passed.
        var seen = new HashSet<(string, TypeLanguage)>();
        var faults = new List<string>();
        // 100 stands before 200 because a label can be judged only once its 100 % size is stored.
        new ScreenTour(textSizes: new[] { 100, 200 }).Walk(stop =>
        {
            foreach (var label in stop.Host.ActiveLabels())
            {
                var path = TextFit.PathOf(label);
                // Matching by the end of the path lets one entry cover the same row under
                // different parents; a label that matches no entry gives null and is skipped.
                var row = RowTexts.FirstOrDefault(path.EndsWith);
                if (row == null || label.EffectiveAlpha <= 0f || label.PlainText.Trim().Length == 0) continue;
                var key = $"{stop.Screen} {stop.Language} {path}";
                var size = label.Layout().FontSize;
                if (stop.TextSize == 100) { at100[key] = size; continue; }
                // A label without a 100 % size is neither judged nor marked as seen, so the
                // coverage check below still notices a row that was never compared.
                if (!at100.TryGetValue(key, out var built)) continue;
                seen.Add((row, stop.Language));
                // The limit is 1.8 rather than 2 to leave some room: a text built at 30 must reach
                // at least 54.
                if (size < built * 1.8f) faults.Add($"{key} \"{label.PlainText}\": {size:0} at 200 % against {built:0} at 100 %");
            }
        });
        // Without this check a renamed node would match nothing and the test would pass without
        // measuring it.
        Assert.Empty(RowTexts.SelectMany(row => ScreenTour.Languages.Select(language => (row, language))).Except(seen));
        Assert.True(faults.Count == 0, $"{faults.Count} texts stay small:\n" + string.Join("\n", faults.Distinct().Take(200)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_turn_notice_stays_clear_of_the_skill_cards_and_the_skip_button_at_every_text_size(bool playersTurn)
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 3, new GameOptions { NeedTutorial = false });
        GameLaunch.PlayToPlayersTurn(host, 3);
        var window = UIManager.GetWindow<SkillsWindow>();
        var faults = new List<string>();
        foreach (var language in ScreenTour.Languages)
        foreach (var size in TextSize.Choices)
        {
            Localizator.Instance.SetLanguage(language);
            TextSize.Current = size;
            // The notice is shown after language and size are set, and frames run before the
            // rectangles are read, so the layout measured belongs to this pass of the loop.
            window.ShowInfoMove(playersTurn);
            host.RunSeconds(0.4);
            var notice = window.substrateInfoImage.WorldRect;
            // Inactive skill cards are left out. The var pattern only names the two results; a
            // fault needs more than half a unit in both directions, since rectangles that share
            // only a column or only a row do not cover each other.
            foreach (var other in window.skillButtons.Where(b => b.ActiveInHierarchy).Append<Widget>(window.skipAttackButton))
                if (Overlap(notice, other.WorldRect) is var (across, up) && across > 0.5f && up > 0.5f)
                    faults.Add($"{language} {size} % \"{window.textInfo.PlainText}\" overlaps {other.Name} by {across:0}×{up:0}");
        }
        // Reset ahead of the assertion, because a failing assertion throws and would leave the
        // static size at the last choice for later tests.
        TextSize.Current = 100;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_room_plate_with_the_widest_name_lies_over_nothing_at_the_top_of_the_fight_at_every_text_size()
    {
        using var game = new GameLaunch();
        var host = game.Launch(seed: 3, new GameOptions { NeedTutorial = false });
        GameLaunch.PlayToPlayersTurn(host, 3);
        var plate = UIManager.GetWindow<RoomNameWindow>();
        plate.roomNameText.ShowText(ScreenTour.WidestRoomName);
        var buttons = UIManager.GetWindow<UiButtonsWindow>();
        var enemy = UIManager.GetWindow<CharactersWindow>().GetEnemyPanel;
        var faults = new List<string>();
        foreach (var language in ScreenTour.Languages)
        foreach (var size in TextSize.Choices)
        {
            Localizator.Instance.SetLanguage(language);
            TextSize.Current = size;
            host.RunSeconds(0.2);
            // The plate and its info button must stay the first two entries, as the outer loop
            // takes only those. With six entries that gives 5 + 4 = 9 pairs; the other four are
            // not compared among themselves.
            var top = new Node[] { plate.substrate, plate.substrate.FindInDescendants<ButtonInfo>()!, buttons.questButton.Parent!,
                buttons.settingsButton, enemy, enemy.FindInDescendants<ButtonInfo>()! };
            // The plate and its info button, against each other and everything else at the top.
            for (var i = 0; i < 2; i++)
            for (var j = i + 1; j < top.Length; j++)
                if (Overlap(top[i].WorldRect, top[j].WorldRect) is var (across, up) && across > 0.5f && up > 0.5f)
                    faults.Add($"{language} {size} %: {top[i].Name} overlaps {top[j].Name} by {across:0}×{up:0}");
        }
        TextSize.Current = 100;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Signed overlap on each axis: spans 0..10 and 6..20 give 10 - 6 = 4, while 0..10 and 15..20
    /// give 10 - 15 = -5, a gap. Touching edges give 0. Top is the larger value, so heights count
    /// upwards.
    /// </summary>
    private static (float Across, float Up) Overlap(Rect a, Rect b) =>
        (Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left), Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom));
}
