using Mazewalk.Engine.Nodes;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.TestPanel;

/// <summary>The testers' panel. (For now only its toggle, visible in test builds; the tools come later.)</summary>
public class TestPanel : Singleton<TestPanel>
{
    public Node showComponentsButton = null!;

    public void Init(bool isTestBuild) => showComponentsButton.SetActive(isTestBuild);
}
