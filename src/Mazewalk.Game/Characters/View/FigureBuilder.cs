using System.Numerics;
using Mazewalk.Engine.Animation;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// Builds a figure template from its record and its rig: the animator with the rig's clips, a view
/// per side with its parts, the effect markers, the sizes and the mover. Figures are copied from
/// the template. One art pixel of a picture is <see cref="UnitsPerArtPixel"/> units at scale 1.
/// </summary>
public static class FigureBuilder
{
    public const float UnitsPerArtPixel = 2f;
    /// <summary>Image pixels per art pixel: pictures are drawn at a quarter and blown up.</summary>
    public const float PixelsPerArtPixel = 4f;

    public static CharacterAnimation Build(SCRO_Figure figure, SCRO_FigureRig rig)
    {
        CharacterAnimation root = figure.Kind == TypeFigure.Player ? new PlayerAnimation() : new EnemyAnimation();
        root.Template = figure.Name;
        root.typeAttackSound = figure.TypeAttackSound;
        root.typeHitSound = figure.TypeHitSound;
        root.Add(new DataCharacterAnimation
        {
            sizeInPanel = figure.sizeInPanel, sizeInInventory = figure.sizeInInventory, sizeInMap = figure.sizeInMap,
            offsetXInPanel = figure.offsetXInPanel, offsetYInPanel = figure.offsetYInPanel,
        });
        root.Add(new MoveCharacterAnim { observer = root });
        var animator = root.Add(new Animator { DefaultClip = nameof(TypeAnimationCharacter.Idle) });
        foreach (var clip in rig.Clips) animator.AddClip(ToClip(clip, figure.RigScale));

        var views = new Dictionary<TypeSideAnimation, SideCharacterAnimation>();
        foreach (var view in rig.Views.Where(v => v.MirrorOf == null))
            views[view.Side] = animator.Add(BuildView(view, figure.Sprites, figure.RigScale));
        foreach (var view in rig.Views.Where(v => v.MirrorOf != null))
        {
            var mirror = views[view.MirrorOf!.Value].Clone<SideCharacterAnimation>(animator);
            mirror.typeSide = view.Side;
            mirror.Name = view.Side.ToString();
            mirror.LocalScale = new Vector2(-1, 1);
            views[view.Side] = mirror;
        }
        root.defendPosition = animator.Add(new Node("DefendPosition") { LocalPosition = ArtPoint(figure.DefendPosition, figure.RigScale) });
        root.bloodPosition = animator.Add(new Node("BloodPosition") { LocalPosition = ArtPoint(figure.BloodPosition, figure.RigScale) });
        if (root is PlayerAnimation player) player.clotheSprites = root.Add(new PlayerClotheSprites());
        root.LocalPosition = CharacterAnimation.OffScreen;
        return root;
    }

    /// <summary>A figure with no parts, for a character whose figure is not in the content: it shows nothing and waits no time.</summary>
    public static CharacterAnimation BuildBlank(bool player, string name)
    {
        CharacterAnimation root = player ? new PlayerAnimation() : new EnemyAnimation();
        root.Template = name;
        root.Add(new DataCharacterAnimation());
        root.Add(new MoveCharacterAnim { observer = root });
        var animator = root.Add(new Animator());
        foreach (var side in new[] { TypeSideAnimation.Left, TypeSideAnimation.Right, TypeSideAnimation.Front })
            animator.Add(new SideCharacterAnimation(side));
        if (root is PlayerAnimation p) p.clotheSprites = root.Add(new PlayerClotheSprites());
        root.LocalPosition = CharacterAnimation.OffScreen;
        return root;
    }

    private static SideCharacterAnimation BuildView(SCRO_FigureView view, string sprites, float scale)
    {
        var side = new SideCharacterAnimation(view.Side);
        var parts = new Dictionary<string, Node>();
        foreach (var part in view.Parts)
        {
            var sprite = part.Sprite == "" ? null : Sprites.Get(part.Sprite.Replace("{0}", sprites));
            var size = part.Size is { } given ? new Vector2(given[0], given[1]) * UnitsPerArtPixel * scale
                : sprite != null ? sprite.Size / PixelsPerArtPixel * UnitsPerArtPixel : Vector2.Zero;
            // A part with neither picture nor size only carries others (the body's root); the rest are pictures.
            var node = part.Sprite == "" && part.Size == null ? new Node(part.Name) : new Image(part.Name) { Sprite = sprite, RaycastTarget = false };
            node.Size = size;
            node.Pivot = new Vector2(part.Pivot[0], part.Pivot[1]);
            node.LocalPosition = ArtPoint(part.Position, scale);
            node.LocalRotation = part.Rotation;
            (part.Parent == "" ? side : parts[part.Parent]).Add(node);
            parts[part.Name] = node;
        }
        return side;
    }

    private static AnimationClip ToClip(SCRO_AnimationClip clip, float scale) => new(clip.Name, clip.Length,
        clip.Tracks.Select(t => new AnimationTrack(t.Part, t.Keys.Select(k => new AnimationKey(k.Time,
            k.Position is { } p ? ArtPoint(p, scale) : null, k.Rotation,
            k.Scale is { } s ? new Vector2(s[0], s[1]) : null, k.Visible)))),
        clip.Loop, clip.Next);

    private static Vector2 ArtPoint(float[] p, float scale) => new Vector2(p[0], p[1]) * UnitsPerArtPixel * scale;
}
