using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Components.Inventory;

/// <summary>One item of the player's row on the panel; pressed, it shows a short note about its first bonus.</summary>
public class ItemView : ButtonMy
{
    public const float NoteFade = 0.3f;
    public const float NoteStay = 2f;

    public CanvasGroup blockInfo = null!;
    public Label nameText = null!;
    public Label descriptionText = null!;
    public Label perkValueText = null!;
    public Image iconPerkImage = null!;
    private Item? item;
    private Sequence? sequence;

    public ItemView() : this(null) { }
    public ItemView(string? name) : base(name) { }

    public PlayerPanel? PlayerPanel { get; set; }
    public Item? Item => item;

    public void SetData(Item item)
    {
        this.item = item;
        Sprite = item.Data.SpriteItemUI;
        // A note left from an earlier item would describe the wrong bonus.
        nameText.Text = descriptionText.Text = perkValueText.Text = "";
        iconPerkImage.Sprite = null;
        var perks = item.Data.Perks;
        if (perks.Count == 0) return;
        var perk = perks[0];
        nameText.ShowText(() => item.Data.Name);
        perkValueText.Text = perk.Value.ToString();
        iconPerkImage.Sprite = BoxControllers.GetController<IconsController>()?.GetPerkIcon(perk.Type);
        descriptionText.ShowText(() => Localizator.Instance?.GetTextUI(perk.Type == Data.Enums.TypePerk.Health ? "Restores" : "Adds") ?? "");
    }

    /// <summary>The note fades in, stays 2 s and fades out.</summary>
    public void ShowInfo()
    {
        CloseInfo();
        blockInfo.SetActive(true);
        blockInfo.Alpha = 0f;
        sequence = Tweens.Sequence();
        sequence.Append(blockInfo.DoFade(1f, NoteFade)).AppendInterval(NoteStay).Append(blockInfo.DoFade(0f, NoteFade))
            .AppendCallback(() => blockInfo.SetActive(false));
    }

    /// <summary>Closes the note at once.</summary>
    public void CloseInfo()
    {
        sequence?.Complete();
        sequence?.Kill();
        sequence = null;
        blockInfo.Alpha = 0f;
        blockInfo.SetActive(false);
    }

    protected override void OtherButtonAction() => PlayerPanel?.ShowItemInfo(this);
}
