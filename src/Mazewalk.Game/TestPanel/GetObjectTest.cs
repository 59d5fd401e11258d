using System.Globalization;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.TestPanel;

/// <summary>One id field of the test panel: the tester types an id and presses its button.</summary>
public abstract class GetObjectTest : Node
{
    public const string NotANumber = "Не получается прочесть число.";

    public TextError textError = null!;
    public Button getButton = null!;
    public TextInput input = null!;
    public int idObject;
    public Label caption = null!;

    /// <summary>The UI text key of the field's caption.</summary>
    public abstract string CaptionKey { get; }

    protected GetObjectTest(string name) : base(name) { }

    protected override void Start()
    {
        getButton.Click += ReadInputField;
        input.Submitted += _ => ReadInputField();
    }

    /// <summary>Reads the typed id (spaces around it and a sign allowed) and asks for the object.</summary>
    public void ReadInputField()
    {
        if (!int.TryParse(input.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
        {
            textError.ShowError(NotANumber);
            return;
        }
        idObject = id;
        GetObject();
    }

    /// <summary>Hands <see cref="idObject"/> to its controller; a non-empty answer is shown.</summary>
    public abstract void GetObject();

    protected void ShowAnswer(string? answer)
    {
        if (!string.IsNullOrEmpty(answer)) textError.ShowError(answer);
    }
}
