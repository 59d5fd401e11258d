using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.UI.Windows;

/// <summary>
/// The skill icon that flies from its button to the target, and the effect drawn on the target.
/// Both end with <see cref="EndShowEvent"/>, on which skill application waits.
/// </summary>
public class FightAnimationWindow : Window
{
    public const float TIME_SKILL_ANIM = 0.3f;
    public const float TIME_EFFECT_BLOOD = 0.5f;

    public GameEvent EndShowEvent { get; } = new();

    public List<Image> skillImages = new();
    public Node defendEffect = null!;
    public Node vampireEffect = null!;
    public Node poisoningEffect = null!;
    public Node freezeEffect = null!;
    public Node simpleAttackEffect = null!;
    public Node critAttackEffect = null!;

    private readonly Dictionary<Node, Vector2> effectScale = new();

    public override void OnStart()
    {
        foreach (var effect in Effects()) effectScale[effect] = effect.LocalScale;
    }

    /// <summary>Flies the skill's icon from start to end (turning once, unless it drains life); EndShowEvent on arrival.</summary>
    public void ShowSkillApply(TypeSkill typeSkill, Vector2 startPos, Vector2 endPos)
    {
        var image = skillImages.FirstOrDefault(i => !i.ActiveSelf) ?? GrowPool();
        image.Sprite = BoxControllers.GetController<IconsController>()?.GetIconSkill(typeSkill);
        image.Position = startPos;
        image.LocalRotation = 0f;
        image.SetActive(true);
        if (typeSkill != TypeSkill.Vampire) image.DoRotate(360f, TIME_SKILL_ANIM);
        image.DoMove(endPos, TIME_SKILL_ANIM).OnComplete(() =>
        {
            image.SetActive(false);
            EndShowEvent.Invoke();
        });
    }

    /// <summary>Shows the skill's effect at a place for 0.5 s (twice as large on the enemy); EndShowEvent after it.</summary>
    public void ShowEffect(TypeSkill typeSkill, Vector2 position, bool isBigScale)
    {
        var effect = EffectOf(typeSkill);
        if (isBigScale) effect.LocalScale *= 2f;
        effect.Position = position;
        effect.SetActive(true);
        Tweens.Delay(TIME_EFFECT_BLOOD, () =>
        {
            effect.SetActive(false);
            if (effectScale.TryGetValue(effect, out var scale)) effect.LocalScale = scale;
            EndShowEvent.Invoke();
        });
    }

    public Node EffectOf(TypeSkill typeSkill) => typeSkill switch
    {
        TypeSkill.SimpleAttack => simpleAttackEffect,
        TypeSkill.Defend => defendEffect,
        TypeSkill.Poisoning => poisoningEffect,
        TypeSkill.Vampire => vampireEffect,
        TypeSkill.Freeze => freezeEffect,
        _ => critAttackEffect,
    };

    // Every pooled icon is flying: one more joins the pool, so the flight is shown and its end still comes.
    private Image GrowPool()
    {
        var template = skillImages[0];
        var image = template.Clone<Image>(template.Parent);
        image.SetActive(false);
        Tweens.KillTarget(image);
        skillImages.Add(image);
        return image;
    }

    private IEnumerable<Node> Effects() =>
        new[] { defendEffect, vampireEffect, poisoningEffect, freezeEffect, simpleAttackEffect, critAttackEffect };
}
