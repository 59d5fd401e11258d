using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.UI.Components;

/// <summary>One effect held against a character (a poisoning, a freeze): its icon and remaining strength.</summary>
public class ReceivedSkillUi : Node
{
    public const float FadeTime = 0.3f;

    public Image iconSkill = null!;
    public Label valueText = null!;

    public ReceivedSkillUi() : this(null) { }
    public ReceivedSkillUi(string? name) : base(name) { }

    public TypeSkill Type { get; private set; } = TypeSkill.SimpleAttack;
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Shows an effect in this empty place; icon and number fade in.</summary>
    public void ShowSkill(TypeSkill type, Sprite? icon, int value)
    {
        Type = type;
        IsEmpty = false;
        iconSkill.Sprite = icon;
        valueText.Text = value.ToString();
        SetActive(true);
        iconSkill.Alpha = 0f;
        valueText.Alpha = 0f;
        iconSkill.DoFade(1f, FadeTime);
        valueText.DoFade(1f, FadeTime);
    }

    public void SetValue(int value) => valueText.Text = value.ToString();

    public void HideSkill()
    {
        Tweens.KillTarget(iconSkill);
        Tweens.KillTarget(valueText);
        SetActive(false);
        IsEmpty = true;
        Type = TypeSkill.SimpleAttack;
    }
}
