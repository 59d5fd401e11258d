namespace Mazewalk.Game.Systems.Localization;

/// <summary>
/// A text of the language tables kept by a data object (a name, a description): looked up when the
/// object is built and looked up again the first time it is read after the language was switched.
/// </summary>
public sealed class TableText
{
    private readonly Func<Localizator, string> lookUp;
    private readonly string fallback;
    private string text = "";
    private LookedUp lookedUpIn;

    /// <param name="fallback">The text while there are no tables at all.</param>
    public TableText(Func<Localizator, string> lookUp, string fallback = "")
    {
        this.lookUp = lookUp;
        this.fallback = fallback;
        Refresh();
    }

    public string Text
    {
        get
        {
            if (lookedUpIn.Differs()) Refresh();
            return text;
        }
    }

    public override string ToString() => Text;

    private void Refresh()
    {
        var texts = Localizator.HasInstance ? Localizator.Instance : null;
        text = texts != null ? lookUp(texts) : fallback;
        lookedUpIn = LookedUp.Now(texts);
    }

    // The language in force and the tables it was read from: a new Localizator (a test's own) counts as a switch too.
    private readonly record struct LookedUp(Localizator? Tables, Data.Enums.TypeLanguage Language)
    {
        public static LookedUp Now(Localizator? texts) => new(texts, texts?.language ?? default);

        public bool Differs()
        {
            var texts = Localizator.HasInstance ? Localizator.Instance : null;
            return !ReferenceEquals(texts, Tables) || (texts != null && texts.language != Language);
        }
    }
}
