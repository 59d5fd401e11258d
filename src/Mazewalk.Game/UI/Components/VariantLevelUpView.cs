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

    private void OnSelect()
    {
        if (skill == null) return;
        FindInParents<LevelUpWindow>()?.SelectVariant(skill, skillImage.Position);
    }
}
