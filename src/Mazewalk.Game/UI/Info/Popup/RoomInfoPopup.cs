/*
 * Fills the room's card from a Room on each ShowInfo call, which needs the widget fields assigned
 * beforehand.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.UI.Info.Popup;

/// <summary>The card of the current room: its name, its description and whether it can still be searched.</summary>
public class RoomInfoPopup : Node
{
    public Label nameText = null!;
    public Label descriptionText = null!;
    public Node descriptionBlock = null!;
    public Image searchIconImage = null!;
    public Sprite? searchSprite;
    public Sprite? notSearchSprite;
    public Node[] separators = Array.Empty<Node>();

    public RoomInfoPopup() : this(null) { }
    public RoomInfoPopup(string? name) : base(name) { }

    public void ShowInfo(Room room)
    {
        foreach (var separator in separators) separator.SetActive(false);
        SetActive(true);
        nameText.ShowText(() => room.Data.Name);
        var description = room.Data.DescriptionRoom;
        // A null or empty description hides the whole block, while the label still gets an empty
        // string in place of null.
        descriptionBlock.SetActive(!string.IsNullOrEmpty(description));
        descriptionText.ShowText(() => room.Data.DescriptionRoom ?? "");
        // Chosen once per call: after the room's search state changes, ShowInfo must run again for
        // the icon to follow.
        searchIconImage.Sprite = room.CheckCanSearchRoom() ? searchSprite : notSearchSprite;
    }
}
