using System.Numerics;
using Mazewalk.Engine.Nodes;

namespace Mazewalk.Game.Characters.View;

/// <summary>
/// Keeps a figure on its anchor (a panel's marker, a map room's place): every frame, after the
/// windows and their slides have moved, the figure steps onto the anchor. The step is unlimited
/// unless a figure is authored to trail behind, so a figure never lags a sliding panel.
/// </summary>
public class MoveCharacterAnim : Node
{
    public MoveCharacterAnim() : base("MoveCharacterAnim") { }

    /// <summary>The node moved: the figure's root.</summary>
    public Node? observer;
    /// <summary>The longest step toward the anchor in one frame, in world units.</summary>
    public float speedTargetMove = float.PositiveInfinity;
    public Node? targetObject;
    public bool canMove;

    public void SetTarget(Node target)
    {
        targetObject = target;
        canMove = true;
        Follow();
    }

    public void SetPosition(Vector2 newPosition)
    {
        canMove = false;
        targetObject = null;
        if (observer != null) observer.Position = newPosition;
    }

    public override void Update(float dt) => Follow();

    private void Follow()
    {
        if (!canMove || observer == null || targetObject is not { IsDestroyed: false } target) return;
        var goal = target.Position;
        var from = observer.Position;
        var distance = Vector2.Distance(from, goal);
        observer.Position = distance <= speedTargetMove ? goal : from + (goal - from) / distance * speedTargetMove;
    }

    protected override void CopyFrom(Node template)
    {
        var t = (MoveCharacterAnim)template;
        observer = CloneOf(t.observer);
        speedTargetMove = t.speedTargetMove;
    }
}
