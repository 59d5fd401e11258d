using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Components;

/// <summary>One skill variant of the level-up screen: its picture, level, numbers and effect; a press picks it.</summary>
public class VariantLevelUpView : Node
{
    /// <summary>The numbers of a card, a light red that reads on the card's dark text plate (4.5 : 1 or more).</summary>
    public const string ValueColour = UiTheme.DangerTextHex;

    public Image skillImage = null!;
    public Image backgroundVariant = null!;
    public Label levelText = null!;
    public Label nameText = null!;
    /// <summary>The dark plate under a name that spans the card at a larger text size.</summary>
    public Image namePlate = null!;
    public Label valueText = null!;
    public Label energyText = null!;
    public Label otherEffectText = null!;
    public Button selectButton = null!;
    /// <summary>The mark of a skill the player does not own yet.</summary>
    public Image newImage = null!;

    private Skill? skill;
    private bool isWired;

    public VariantLevelUpView() : this(null) { }
    public VariantLevelUpView(string? name) : base(name) { }

    public Skill? Skill => skill;

    protected override void Awake()
    {
        // A second Awake would add the handler again, and one press would then select twice.
        if (isWired) return;
        isWired = true;
        selectButton.Click += OnSelect;
    }

    public void SetData(Skill newSkill, bool isNew)
    {
        skill = newSkill;
        newImage.SetActive(isNew);
        var texts = Localizator.Instance;
        string Ui(string key) => texts?.GetTextUI(key) ?? "";
        var icons = BoxControllers.GetController<IconsController>();

        skillImage.Sprite = icons?.GetIconSkill(newSkill.Type);
        nameText.Text = newSkill.Name;
        levelText.Text = $"{Ui("Level")} {newSkill.Level}";
        valueText.Text = (newSkill.Type == TypeSkill.Defend ? Ui("Defend") : Ui("Damage"))
            + $" <color={ValueColour}>{newSkill.Value}</color>";
        energyText.Text = newSkill.Energy.ToString();

        // Vampire and freeze are matched by class because their text needs a field of that class;
        // poisoning has no number of its own here, so its Type is enough. A VampireSkill with
        // ProcentVampire 20 gets its description followed by a coloured "20 %". Other skills get
        // an empty text, which hides the label below.
        var other = newSkill switch
        {
            VampireSkill vampire => texts?.GetDescriptionSkills(TypeSkill.Vampire) + $" <color={ValueColour}>{vampire.ProcentVampire} %</color>",
            FreezeSkill freeze => texts?.GetDescriptionSkills(TypeSkill.Freeze) + "\n" + Ui(UI.Windows.SkillsWindow.FrozenSkillsKey)
                + $" <color={ValueColour}>{freeze.FreezeCount}</color>",
            { Type: TypeSkill.Poisoning } => texts?.GetDescriptionSkills(TypeSkill.Poisoning) ?? "",
            _ => "",
        };
        otherEffectText.Text = other;
        otherEffectText.SetActive(other.Length > 0);
        backgroundVariant.Sprite = icons?.GetBackgroundVariantLevelUp(newSkill.Type);
    }

    private BuiltLayout? built;

    /// <summary>
    /// A larger text size gives the name a row one line of its size tall across the whole card's top, on a
    /// plate of its own: the card grows by what the row needs beyond its built height, the rows under the
    /// name move down by that much, the icon stays in the middle and the new-skill mark stands at its top
    /// corner under the name. Returns the growth.
    /// </summary>
    public float FitToTextSize(float scale)
    {
        var card = selectButton;
        built ??= new BuiltLayout(card);
        built.Restore();
        namePlate.SetActive(false);
        var builtSize = built.Size;
        Size = builtSize;
        var (nameAt, nameSize) = built[nameText];
        var growth = Math.Max(0f, MathF.Ceiling(nameText.FontSize * scale * nameText.LineSpacing) - nameSize.Y);
        if (growth == 0f) return 0f;
        Size = card.Size = builtSize + new Vector2(0, growth);
        // The parts as tall as the card (its picture and the text plate) grow with it.
        foreach (var (child, (at, size)) in built.Parts)
        {
            if (child == skillImage) continue;
            if (size.Y >= builtSize.Y - 20f) child.Size = size + new Vector2(0, growth);
            else child.LocalPosition = at - new Vector2(0, growth / 2);
        }
        var nameTop = nameAt.Y + nameSize.Y / 2 + growth / 2;
        var nameWidth = builtSize.X - 2 * NameInset;
        nameText.Size = new Vector2(nameWidth, nameSize.Y + growth);
        nameText.LocalPosition = new Vector2(0, nameTop - nameText.Size.Y / 2);
        namePlate.SetActive(true);
        namePlate.Size = nameText.Size + new Vector2(NameInset, 0);
        namePlate.LocalPosition = nameText.LocalPosition;
        var nameBottom = nameTop - nameText.Size.Y;
        newImage.LocalPosition = new Vector2(built[newImage].At.X, nameBottom - newImage.Size.Y / 2);
        return growth;
    }

    /// <summary>How far a name across the card stands from the card's sides.</summary>
    private const float NameInset = 20f;

    private void OnSelect()
    {
        if (skill == null) return;
        // The parent window is looked up at each press; without one the press is dropped.
        FindInParents<LevelUpWindow>()?.SelectVariant(skill, skillImage.Position);
    }
}
