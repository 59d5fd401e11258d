/*
 * Shows one selectable mode and reports a tap on it to the selection window above it in the node
 * tree. SetData decides the content and the lock. The frame picture is set apart from that by
 * ChangeSelectState, and it is also what records the selection.
 */
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Components;

/// <summary>One game mode in the mode list: its picture and name in a frame, with a lock while it may not be chosen.</summary>
public class GameModeComponent : ButtonMy
{
    public Sprite? defaultSprite;
    public Sprite? selectedSprite;
    public Image modeImage = null!;
    public Image substrateImage = null!;
    public Label nameText = null!;
    public Node blockImage = null!;
    private bool isOpen;

    public GameModeComponent() : this(null) { }
    public GameModeComponent(string? name) : base(name) { Color = Engine.Core.Color.Clear; }

    public int Id { get; private set; }
    public bool IsOpen => isOpen;
    /// <summary>
    /// No separate flag is kept: the frame picture is compared with selectedSprite. The null check
    /// stops an entry with neither picture from counting as selected.
    /// </summary>
    public bool IsSelected => substrateImage.Sprite == selectedSprite && selectedSprite != null;

    public void SetData(int id, Sprite? modeSprite, string name, bool isOpen)
    {
        Id = id;
        this.isOpen = isOpen;
        modeImage.Sprite = modeSprite;
        nameText.Text = name;
        DebugConsole.Log($"id = {id}  isOpen = {isOpen}");
        blockImage.SetActive(!isOpen);
    }

    public void ChangeSelectState(bool isSelected) => substrateImage.Sprite = isSelected ? selectedSprite : defaultSprite;

    // A locked entry ignores taps.
    protected override void OtherButtonAction()
    {
        if (!isOpen) return;
        FindWindow()?.SelectGameMode(this);
    }

    /// <summary>
    /// Climbs the parents to the nearest such window; outside one it returns null and the tap
    /// selects nothing.
    /// </summary>
    private SelectGameModeWindow? FindWindow()
    {
        for (var p = Parent; p != null; p = p.Parent) if (p is SelectGameModeWindow window) return window;
        return null;
    }
}
