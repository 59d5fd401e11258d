/*
 * Prepares the images used by fight animations up front, all inactive, so that an animation can
 * switch on a ready one. The window keeps them in fields, and the same objects hang in its tree.
 */
using System.Numerics;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>The flying skill icons and the six hit effects, drawn above the panels and the figures.</summary>
public static class FightAnimationWindowBuilder
{
    /// <summary>Above the figures, below the touch blocker.</summary>
    public const int DrawLayer = 20;
    /// <summary>
    /// Limits how many skill icons the window is given; their names count from 1, SkillImage_1 to
    /// SkillImage_3.
    /// </summary>
    public const int PooledIcons = 3;
    public static readonly Vector2 IconSize = new(110, 110);
    public static readonly Vector2 EffectSize = new(200, 200);

    public static FightAnimationWindow Build()
    {
        // ToList matters: a bare query would make new images each time it was read, and the
        // window's list and the tree would then hold different ones.
        var icons = Enumerable.Range(1, PooledIcons).Select(i => Hidden(Ui.Picture("SkillImage_" + i, null, IconSize))).ToList();
        // The sprite key is the node name without "Effect", so "DefendEffect" loads
        // "effect_Defend".
        Image Effect(string name) => Hidden(Ui.Picture(name, Sprites.Get("effect_" + name.Replace("Effect", "")), EffectSize));

        var window = new FightAnimationWindow
        {
            skillImages = icons,
            defendEffect = Effect("DefendEffect"),
            vampireEffect = Effect("VampireEffect"),
            poisoningEffect = Effect("PoisoningEffect"),
            freezeEffect = Effect("FreezeEffect"),
            simpleAttackEffect = Effect("SimpleAttackEffect"),
            critAttackEffect = Effect("CritAttackEffect"),
            DrawGroup = DrawLayer,
        };
        var effects = new Node("Effects").With(window.defendEffect, window.vampireEffect, window.poisoningEffect,
            window.freezeEffect, window.simpleAttackEffect, window.critAttackEffect);
        // The effects go in first, so the flying icons are drawn over them.
        return window.With(effects, new Node("SkillImages").With(icons.ToArray<Node>()));
    }

    private static Image Hidden(Image image)
    {
        image.PreserveAspect = true;
        image.SetActive(false);
        return image;
    }
}
