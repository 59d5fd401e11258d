using Mazewalk.Engine.Nodes;

namespace Mazewalk.Game.Tutorial;

/// <summary>The tutorial's screen objects in the game scene. (Placeholder until the tutorial is built.)</summary>
public class SceneTutorial : Node
{
}
