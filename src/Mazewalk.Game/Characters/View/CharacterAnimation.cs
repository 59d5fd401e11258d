using System.Collections;
using System.Numerics;
using Mazewalk.Engine.Animation;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Routines;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// A character's figure: views of its parts for each side it faces, played by an animator. It is
/// not placed inside the windows; it stands on an anchor of a window (a panel's marker, a map
/// room's place) and follows it every frame, drawn in its own drawing order above or below windows.
/// </summary>
public abstract class CharacterAnimation : Node
{
    /// <summary>Where figures wait while they are not shown: beside the canvas, out of sight.</summary>
    public static readonly Vector2 OffScreen = new(GameHost.CanvasWidth * 2, 0);

    /// <summary>Seconds after a map shows the figure before it takes the map's drawing order.</summary>
    public const float TimeOrderOnMap = 0.05f;

    public Node? defendPosition;
    public Node? bloodPosition;
    public TypeAttackSound typeAttackSound;
    public TypeHitSound typeHitSound;
    public Animator? animator;
    public MoveCharacterAnim? moveCharacter;
    public SideCharacterAnimation[] sidesAnimation = Array.Empty<SideCharacterAnimation>();
    public DataCharacterAnimation data = new();
    public DataController? dataController;

    private Routine? showing;
    private Tween? mapOrder;

    protected CharacterAnimation(string name) : base(name) { }

    /// <summary>Raised when an animation started by <see cref="ShowAnim"/> has had its time.</summary>
    public GameEvent EndShow { get; } = new();

    /// <summary>The name of the figure this one was made from.</summary>
    public string Template { get; set; } = "";

    /// <summary>The node whose drawing order lifts the figure: the animator's.</summary>
    public Node? sortingGroup => animator;

    public float TimeAttackShow { get => data.TimeAttackShow; set => data.TimeAttackShow = value; }
    public float TimeHitShow { get => data.TimeHitShow; set => data.TimeHitShow = value; }
    public float TimeDeathShow { get => data.TimeDeathShow; set => data.TimeDeathShow = value; }
    public float TimeIdleShow { get => data.TimeIdleShow; set => data.TimeIdleShow = value; }

    /// <summary>The animation played last, none before the first.</summary>
    public TypeAnimationCharacter? CurrentAnimation { get; private set; }

    /// <summary>The side shown now.</summary>
    public TypeSideAnimation CurrentSide { get; private set; } = TypeSideAnimation.Left;

    /// <summary>Finds the figure's parts, shows it facing left and takes the animations' lengths from its clips.</summary>
    public void Init()
    {
        animator = Descendants(false).OfType<Animator>().FirstOrDefault();
        moveCharacter = Descendants(false).OfType<MoveCharacterAnim>().FirstOrDefault();
        sidesAnimation = Descendants(false).OfType<SideCharacterAnimation>().ToArray();
        data = FindInDescendants<DataCharacterAnimation>() ?? Add(new DataCharacterAnimation());
        dataController = BoxControllers.GetController<DataController>();
        if (moveCharacter != null) moveCharacter.observer ??= this;

        foreach (var side in sidesAnimation) side.SetActive(false);
        ShowSideCharacter(TypeSideAnimation.Left);

        foreach (var clip in animator?.Clips ?? Array.Empty<AnimationClip>())
        {
            if (clip.Name == nameof(TypeAnimationCharacter.Attack)) TimeAttackShow = clip.Length;
            else if (clip.Name == nameof(TypeAnimationCharacter.Hit)) TimeHitShow = clip.Length;
            else if (clip.Name == nameof(TypeAnimationCharacter.Death)) TimeDeathShow = clip.Length;
        }
        AfterInit();
    }

    protected virtual void AfterInit() { }

    /// <summary>
    /// Plays an animation and raises <see cref="EndShow"/> once it has had its time. A figure waits
    /// for one animation at a time: a new one replaces the wait of the one before, so an earlier
    /// animation never cuts a later one's wait short.
    /// </summary>
    public void ShowAnim(TypeAnimationCharacter typeAnim)
    {
        CurrentAnimation = typeAnim;
        if (animator?.GetClip(typeAnim.ToString()) != null) animator.Play(typeAnim.ToString());
        var time = typeAnim switch
        {
            TypeAnimationCharacter.Attack => TimeAttackShow,
            TypeAnimationCharacter.Hit => TimeHitShow,
            TypeAnimationCharacter.Death => TimeDeathShow,
            TypeAnimationCharacter.Idle => TimeIdleShow,
            _ => 0f,
        };
        if (typeAnim == TypeAnimationCharacter.Death && AudioManager.HasInstance) AudioManager.Instance.PlayHitSound(typeHitSound);
        showing?.Stop();
        showing = null;
        if (GameHost.Current is { } host) showing = host.StartRoutine(this, CoEndShow(time));
        else EndShow.Invoke();
    }

    /// <summary>Stands the figure on its fight panel.</summary>
    public virtual void ShowInPanel()
    {
        SetActive(true);
        KillMapOrder();
        switch (this)
        {
            case EnemyAnimation: ChangeOrder(dataController?.GetOrderEnemyOnPanel ?? DataController.Defaults.EnemyOnPanel); break;
            case PlayerAnimation: ChangeOrder(dataController?.GetOrderPlayerOnPanel ?? DataController.Defaults.PlayerOnPanel); break;
            default:
                Main.Managers.LogManager.LogError("Not have type character animation");
                break;
        }
    }

    /// <summary>Stands the figure on a room's place of the map, at map size, drawn over the map.</summary>
    public void ShowInMap(Node target)
    {
        SetActive(true);
        ChangeScale(TypeSizeCharacter.Map);
        SetPosition(target.Position);
        SetTargetMove(target);
        KillMapOrder();
        mapOrder = Tweens.Delay(TimeOrderOnMap, () =>
        {
            mapOrder = null;
            if (animator != null) animator.DrawGroup = dataController?.GetOrderCharacterOnMap ?? DataController.Defaults.CharacterOnMap;
        });
    }

    public void ChangeScaleOnMap(bool maxScale)
    {
        if (animator == null) return;
        var s = maxScale ? data.sizeInMap : data.sizeInMap * 0.5f;
        Tweens.KillTarget(animator);
        animator.DoScale(s, 0.3f);
    }

    /// <summary>Sets the figure's scale on the map at once (a map opened at half size).</summary>
    public void SetMapScale(float factor)
    {
        if (animator != null) animator.LocalScale = new Vector2(data.sizeInMap * factor);
    }

    public void HideBehindScreen()
    {
        KillMapOrder();
        SetPosition(OffScreen);
        SetActive(false);
    }

    /// <summary>Sets the drawing order; a later call always wins over a map order still on its way.</summary>
    public void ChangeOrder(int value)
    {
        KillMapOrder();
        if (animator != null) animator.DrawGroup = value;
    }

    public int GetSortingOrder => animator?.DrawGroup ?? 0;

    public Vector2 GetDefendPsoition => defendPosition?.Position ?? Position;
    public Vector2 GetBloodPsoition => bloodPosition?.Position ?? Position;

    protected void ShowSideCharacter(TypeSideAnimation side)
    {
        CurrentSide = side;
        foreach (var view in sidesAnimation) view.SetActive(view.GetTypeSide == side);
    }

    protected void ChangeScale(TypeSizeCharacter size)
    {
        var s = size switch
        {
            TypeSizeCharacter.Panel => data.sizeInPanel,
            TypeSizeCharacter.Inventory => data.sizeInInventory,
            TypeSizeCharacter.Map => data.sizeInMap,
            _ => 1f,
        };
        if (animator == null) return;
        Tweens.KillTarget(animator);
        animator.LocalScale = new Vector2(s, s);
    }

    protected void SetTargetMove(Node target) => moveCharacter?.SetTarget(target);

    protected void SetPosition(Vector2 position)
    {
        if (moveCharacter != null) moveCharacter.SetPosition(position);
        else Position = position;
    }

    /// <summary>Places the figure on an anchor at once and follows it from then on.</summary>
    protected void StandOn(Node anchor)
    {
        SetPosition(anchor.Position);
        SetTargetMove(anchor);
    }

    private void KillMapOrder()
    {
        if (mapOrder == null) return;
        mapOrder.Kill();
        mapOrder = null;
    }

    private IEnumerator CoEndShow(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        showing = null;
        EndShow.Invoke();
    }

    protected override void CopyFrom(Node template)
    {
        var t = (CharacterAnimation)template;
        Template = t.Template;
        defendPosition = CloneOf(t.defendPosition);
        bloodPosition = CloneOf(t.bloodPosition);
        typeAttackSound = t.typeAttackSound;
        typeHitSound = t.typeHitSound;
    }
}
