using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Game.UI.Info.Popup;

/// <summary>The passing notice: one line of text on a plate.</summary>
public class MessagePopup : Node
{
    public Label messageText = null!;

    public MessagePopup() : this(null) { }
    public MessagePopup(string? name) : base(name) { }

    public void SetText(string message) => messageText.Text = message;
}
