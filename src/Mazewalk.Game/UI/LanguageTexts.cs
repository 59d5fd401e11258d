using System.Runtime.CompilerServices;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI;

/// <summary>
/// The texts on screen that are made from the language tables and the game's data (a name, a skill
/// card, an item's line): each part keeps how its text is made, and a language switch makes them all
/// again in the same frame, hidden parts included. A window's fixed words stay with its <c>ChangeLanguage</c>.
/// </summary>
public static class LanguageTexts
{
    // The running game's parts (GameState): a switch walks its own game's texts only.
    private sealed class Kept { public readonly ConditionalWeakTable<Node, Action> Relabels = new(); }

    private static ConditionalWeakTable<Node, Action> relabels => GameState.Current.Get<Kept>().Relabels;

    /// <summary>
    /// Writes the text on the label now and again after every language switch, for as long as the
    /// label shows it: a text written over it later (a cleared note) is left alone.
    /// </summary>
    public static void ShowText(this Label label, Func<string> text)
    {
        var written = text();
        label.Text = written;
        relabels.AddOrUpdate(label, () =>
        {
            if (label.Text == written) label.Text = written = text();
        });
    }

    /// <summary>Runs the part's labelling now and again after every language switch; a new one replaces the part's old one.</summary>
    public static void On(Node part, Action relabel)
    {
        relabels.AddOrUpdate(part, relabel);
        relabel();
    }

    /// <summary>Makes every kept text of the living game again, in the language now in force.</summary>
    public static void RelabelAll()
    {
        var tree = GameHost.Current?.Tree;
        foreach (var (part, relabel) in relabels.ToArray())
            if (!part.IsDestroyed && part.Tree != null && part.Tree == tree) relabel();
    }
}
