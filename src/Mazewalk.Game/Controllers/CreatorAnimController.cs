using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Characters.View;

namespace Mazewalk.Game.Controllers;

/// <summary>Makes the characters' figures from their templates and keeps them under one object, "CharactersAnim".</summary>
public class CreatorAnimController : BaseController
{
    public const string ParentName = "CharactersAnim";

    private Node? parentAnim;

    public Node? GetParentAnim => parentAnim;

    public override void Initialize()
    {
        parentAnim = new Node(ParentName);
        GameHost.Current?.Tree.SceneRoot.Add(parentAnim);
    }

    public PlayerAnimation CreatePlayer(string playerAnim) => Place(new PlayerAnimation(playerAnim));

    public EnemyAnimation CreateEnemy(string enemyAnim) => Place(new EnemyAnimation(enemyAnim));

    private T Place<T>(T figure) where T : CharacterAnimation
    {
        if (parentAnim is { IsDestroyed: false }) parentAnim.Add(figure);
        return figure;
    }
}
