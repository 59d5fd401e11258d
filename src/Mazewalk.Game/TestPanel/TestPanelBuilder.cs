/*
 * Builds the node tree of the test panel and hands its parts to the public fields of TestPanel and
 * of the three id fields, which subscribe to the clicks in their own Start. Those references must
 * therefore be set before Start runs. Captions are created empty, because TestPanel.ChangeLanguage
 * writes them. One message line is shared by the panel and its id fields.
 */
using System.Numerics;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.TestPanel;

/// <summary>
/// The test panel: its toggle sits in the top-left corner (clear of the room plate and its card button), hidden unless this is a test build; the
/// tools open below it in one column, the three id fields under them and the message line last.
/// </summary>
public static class TestPanelBuilder
{
    private static readonly Vector2 ToolSize = new(480, UiTheme.SmallestTarget);
    private const float RowStep = 90f;

    public static TestPanel Build()
    {
        var toggle = Button("ShowComponentsButton", new Vector2(180, UiTheme.SmallestTarget), new Vector2(-430, 900));
        toggle.SetActive(false);

        var message = Ui.Text("TextError", "", UiTheme.FontSmall, new Vector2(500, 150), UiTheme.Gold);
        message.Wrap = true;
        // Must begin hidden: TextError.ShowError starts its hiding timer only when the label is
        // inactive, so a label left active would never go away.
        message.SetActive(false);
        var textError = new TextError { textError = message, LocalPosition = new Vector2(0, -330) }.With(message);

        var kill = Tool("KillPlayerButton", 0);
        var levelDown = Tool("UpLevelPlayerButton", 1);
        var complete = Tool("CompleteQuestButton", 2);
        var wipe = Tool("DeleteSave", 3);
        wipe.Color = UiTheme.Danger.WithAlpha(0.85f);
        var logPath = Tool("GetPathLogsButton", 4);

        var components = Ui.Panel("Components", new Vector2(540, 1040), UiTheme.PanelShade, new Vector2(250, 330)).With(
            kill, levelDown, complete, wipe, logPath,
            Field(new GetEnemyTest(), 5, textError),
            Field(new GetItemTest(), 6, textError),
            Field(new GetRoomTest(), 7, textError),
            textError);
        // Matches the initial false of TestPanel.isShowNow, so the first click on the toggle opens
        // the tools.
        components.SetActive(false);

        // The button named for raising the level is wired to LevelDown, hence the local name.
        return new TestPanel
        {
            DrawGroup = UiTheme.LayerLog,
            showComponentsButton = toggle, components = components, killPlayerButton = kill,
            upLevelPlayerButton = levelDown, completeQuestButton = complete, deleteSave = wipe,
            getPathLogsButton = logPath, textError = textError,
        }.With(components, toggle);
    }

    /// <summary>
    /// Rows count downward from 0: row 0 is at 440, row 4 at 80 and row 7 at -190, above the
    /// message at -330.
    /// </summary>
    private static float RowY(int row) => 440 - row * RowStep;

    private static Button Tool(string name, int row) => Button(name, ToolSize, new Vector2(0, RowY(row)));

    private static Button Button(string name, Vector2 size, Vector2 position) => new Button(name)
    {
        Size = size, LocalPosition = position, Color = UiTheme.Slate,
    }.With(Ui.Text("Text", "", UiTheme.FontSmall, size - new Vector2(10, 10)));

    /// <summary>
    /// The id field's own references are filled here, since its Start uses the button and the input
    /// at once.
    /// </summary>
    private static T Field<T>(T field, int row, TextError textError) where T : GetObjectTest
    {
        var caption = Ui.Text("Caption", "", UiTheme.FontSmall, new Vector2(200, 70), UiTheme.Parchment, new Vector2(-150, 0));
        // Nine characters reach at most 999999999, which fits an int, so a typed number cannot
        // overflow the parse.
        var input = new TextInput("Input")
        {
            Size = new Vector2(150, UiTheme.SmallestTarget), LocalPosition = new Vector2(45, 0), FontSize = UiTheme.FontSmall,
            Color = UiTheme.Parchment, TextColor = UiTheme.Night, MaxLength = 9, Placeholder = "id",
        };
        var get = Button("GetButton", new Vector2(110, UiTheme.SmallestTarget), new Vector2(185, 0));
        field.caption = caption;
        field.input = input;
        field.getButton = get;
        field.textError = textError;
        field.LocalPosition = new Vector2(0, RowY(row));
        return field.With(caption, input, get);
    }
}
