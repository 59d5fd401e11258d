using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.UI.Theme;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// A character's figure: for now a plain shape with the character's name. It plays no drawn
/// animation, but every animation still takes its time and then raises <see cref="EndShow"/>,
/// so everything that waits for a figure (a hit, a death) is paced as it will be.
/// </summary>
public abstract class CharacterAnimation : Node
{
    /// <summary>Where figures wait while they are not shown: beside the canvas, out of sight.</summary>
    public static readonly Vector2 OffScreen = new(GameHost.CanvasWidth * 2, 0);

    public const float DefaultAnimationTime = 0.5f;

    private readonly Label caption;

    protected CharacterAnimation(string name, string template, Color bodyColor) : base(name)
    {
        Template = template;
        Size = new Vector2(160, 240);
        var body = Add(Ui.Panel("Body", Size, bodyColor));
        body.RaycastTarget = false;
        caption = Add(Ui.Text("Caption", "", UiTheme.FontBody, new Vector2(320, 60), UiTheme.Ink, new Vector2(0, -150)));
        LocalPosition = OffScreen;
    }

    /// <summary>Raised when an animation started by <see cref="ShowAnim"/> has had its time.</summary>
    public GameEvent EndShow { get; } = new();

    /// <summary>The name of the figure this one was made from.</summary>
    public string Template { get; }

    public float TimeAttackShow { get; set; } = DefaultAnimationTime;
    public float TimeHitShow { get; set; } = DefaultAnimationTime;
    public float TimeDeathShow { get; set; } = DefaultAnimationTime;
    public float TimeIdleShow { get; set; } = DefaultAnimationTime;

    /// <summary>The character's attack sound kind.</summary>
    public TypeAttackSound typeAttackSound;
    /// <summary>The character's hit sound kind, heard when it dies.</summary>
    public TypeHitSound typeHitSound;

    public float sizeInPanel = 2.5f;
    public float sizeInMap = 5f;

    /// <summary>The animation played last, none before the first.</summary>
    public TypeAnimationCharacter? CurrentAnimation { get; private set; }

    public string Caption
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    /// <summary>Plays an animation and raises <see cref="EndShow"/> once it has had its time; calls do not cancel each other.</summary>
    public void ShowAnim(TypeAnimationCharacter typeAnim)
    {
        CurrentAnimation = typeAnim;
        if (typeAnim == TypeAnimationCharacter.Death && Audio.AudioManager.HasInstance) Audio.AudioManager.Instance.PlayHitSound(typeHitSound);
        var time = typeAnim switch
        {
            TypeAnimationCharacter.Attack => TimeAttackShow,
            TypeAnimationCharacter.Hit => TimeHitShow,
            TypeAnimationCharacter.Death => TimeDeathShow,
            TypeAnimationCharacter.Idle => TimeIdleShow,
            _ => 0f,
        };
        if (GameHost.Current is { } host) host.StartRoutine(this, CoEndShow(time));
        else EndShow.Invoke();
    }

    public virtual void ShowInPanel()
    {
        SetActive(true);
        LocalScale = new Vector2(sizeInPanel, sizeInPanel);
    }

    public void ShowInMap(Node target)
    {
        SetActive(true);
        LocalScale = new Vector2(sizeInMap, sizeInMap);
        Position = target.Position;
    }

    public void ChangeScaleOnMap(bool maxScale)
    {
        var scale = maxScale ? sizeInMap : sizeInMap * 0.5f;
        this.DoScale(scale, 0.3f);
    }

    public void HideBehindScreen()
    {
        Position = OffScreen;
        SetActive(false);
    }

    public Vector2 GetDefendPsoition => Position;
    public Vector2 GetBloodPsoition => Position;

    private IEnumerator CoEndShow(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        EndShow.Invoke();
    }
}
