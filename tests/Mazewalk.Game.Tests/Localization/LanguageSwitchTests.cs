/*
 * Plays the game to a fight, the bag or the map, opens the settings over it and switches the
 * language to Russian and back. After each switch the texts on screen are split into words and
 * compared with the words that occur only in the language just left. Those words come from the
 * game's own text tables, so new entries in the listed tables are covered without touching the
 * test.
 */
using System.Text.RegularExpressions;
using Mazewalk.Autoplay.Players;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.Tests.WholeGame;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Localization;

/// <summary>
/// The language switched in the settings changes every text on screen in the very frame of the
/// switch: the fixed words, and the names, skill cards and items built from the game's data.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each row, so no launch is shared between
    /// screens.
    /// </summary>
    private readonly GameLaunch game = new();

    public void Dispose() => game.Dispose();

    public enum Screen { Fight, Bag, Map }

    [Theory]
    [InlineData(Screen.Fight)]
    [InlineData(Screen.Bag)]
    [InlineData(Screen.Map)]
    public void After_a_switch_no_word_of_the_old_language_is_drawn_in_the_frame_of_the_switch(Screen screen)
    {
        var host = game.Launch(seed: 3);
        switch (screen)
        {
            case Screen.Fight or Screen.Bag:
                GameLaunch.PlayToPlayersTurn(host, 3);
                if (screen == Screen.Bag)
                {
                    host.Tap(UIManager.GetWindow<CharactersWindow>().GetPlayerPanel!.inventoryButton);
                    host.RunSeconds(1);
                    Assert.True(UIManager.GetWindow<InventoryWindow>().IsShown);
                }
                break;
            case Screen.Map:
                Assert.True(new CarefulPlayer(host, 3).PlayUntil(p => p == Phase.Map, 240), "the map never opened");
                host.RunSeconds(1);
                break;
        }
        UIManager.ShowWindow<SettingsWindow>();
        host.RunFrames(1);
        var settings = UIManager.GetWindow<SettingsWindow>();

        // The button toggles, so Russian has to come first from an English start.
        foreach (var now in new[] { TypeLanguage.RU, TypeLanguage.EN })
        {
            host.Tap(settings.languageButton);
            Assert.Equal(now, Localizator.Instance.language);
            var old = OnlyIn(now == TypeLanguage.RU ? TypeLanguage.EN : TypeLanguage.RU);
            // No frames are run between the tap and this read, so a text refreshed later would be
            // caught.
            var left = host.VisibleTexts.Where(t => Words(t).Any(old.Contains)).ToList();
            Assert.True(left.Count == 0, $"Drawn in the old language after the switch to {now} ({screen}): "
                + string.Join(" | ", left));
        }
    }

    // The words of one language's texts that no text of the other language uses.
    private static HashSet<string> OnlyIn(TypeLanguage language)
    {
        var tables = new[] { "Enemies", "Skills", "Items", "RaceClass", "Rooms", "UI", "Quests" }
            .Select(t => TextTableReader.Read(File.ReadAllText(Path.Combine(TestGame.GameContentDir, "Localization", t + ".txt")), t, _ => { }))
            .SelectMany(t => t.Values).ToList();
        // 1 - language picks the other column, which works only while the two languages are
        // numbered 0 and 1.
        var other = tables.SelectMany(v => Words(v[1 - (int)language])).ToHashSet();
        return tables.SelectMany(v => Words(v[(int)language])).Where(w => !other.Contains(w)).ToHashSet();
    }

    /// <summary>
    /// Tags are blanked first so their names do not count as words, then runs of three or more
    /// letters are kept: "Damage &lt;color=red&gt;4&lt;/color&gt;" yields only "Damage".
    /// </summary>
    private static IEnumerable<string> Words(string text) =>
        Regex.Matches(Regex.Replace(text, "<[^>]*>", " "), @"\p{L}{3,}").Select(m => m.Value);
}
