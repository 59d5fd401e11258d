using System.Numerics;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Main.Managers;

namespace Mazewalk.Game.Controllers;

/// <summary>Makes the characters' figures from their templates and keeps them under one object, "CharactersAnim".</summary>
public class CreatorAnimController : BaseController
{
    public const string ParentName = "CharactersAnim";

    /// <summary>Where new figures appear: off the canvas, beside its right edge.</summary>
    public Vector2 spawnPos = CharacterAnimation.OffScreen;

    private Node? parentAnim;
    private Dictionary<string, CharacterAnimation> templates = new();

    public Node? GetParentAnim => parentAnim;

    public override void Initialize()
    {
        templates = new Dictionary<string, CharacterAnimation>();
        parentAnim = new Node(ParentName);
        GameHost.Current?.Tree.SceneRoot.Add(parentAnim);
    }

    public PlayerAnimation CreatePlayer(CharacterAnimation playerAnim) => (PlayerAnimation)Create(playerAnim);
    public EnemyAnimation CreateEnemy(CharacterAnimation enemyAnim) => (EnemyAnimation)Create(enemyAnim);

    /// <summary>The warrior's figure by the name of its record.</summary>
    public PlayerAnimation CreatePlayer(string playerAnim) => CreatePlayer(GetTemplate(playerAnim, player: true));

    /// <summary>An enemy's figure by the name of its record.</summary>
    public EnemyAnimation CreateEnemy(string enemyAnim) => CreateEnemy(GetTemplate(enemyAnim, player: false));

    /// <summary>The template of a figure, built once from the content; a name the content lacks gives a figure without parts.</summary>
    public CharacterAnimation GetTemplate(string name, bool player)
    {
        var key = (player ? "player:" : "enemy:") + name;
        if (templates.TryGetValue(key, out var known)) return known;
        var content = GameContent.Current;
        var figure = content?.GetFigure(name);
        var rig = figure == null ? null : content!.GetFigureRig(figure.Rig);
        CharacterAnimation template;
        if (figure != null && rig != null && (figure.Kind == TypeFigure.Player) == player) template = FigureBuilder.Build(figure, rig);
        else
        {
            if (name != "" && content?.Figures.Count > 0) LogManager.LogError($"There is no {(player ? "warrior's" : "enemy's")} figure {name}.");
            template = FigureBuilder.BuildBlank(player, name);
        }
        templates[key] = template;
        return template;
    }

    private CharacterAnimation Create(CharacterAnimation template)
    {
        var figure = template.Clone<CharacterAnimation>();
        figure.LocalPosition = spawnPos;
        figure.LocalRotation = 0;
        figure.Init();
        if (parentAnim is { IsDestroyed: false }) parentAnim.Add(figure);
        return figure;
    }
}
