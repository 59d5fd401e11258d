namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// Where the game's store page is (Store.json): the review window's button opens it. Empty while the
/// game has no store page; the button is then not shown. The same for the page where players can
/// support the game, opened by the main menu's "Support us".
/// </summary>
public sealed class StoreSettings
{
    public string StorePageAddress { get; init; } = "";
    public string SupportPageAddress { get; init; } = "";
}
