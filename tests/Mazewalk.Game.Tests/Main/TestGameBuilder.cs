using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Audio;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Main;

/// <summary>
/// Puts together the game one test needs, in the order the game itself builds it: a fresh
/// <see cref="TestGame"/> (content, language), the seed, the nodes that outlive scene changes, the
/// scene's windows with the text tables and the audio manager they read, then the controllers booted
/// over them, or else the whole game started with its options.
/// </summary>
public sealed class TestGameBuilder
{
    private bool withContent = true;
    private string language = "en";
    private int? seed;
    private readonly List<Action<string>> contentEdits = new();
    private readonly List<Func<Node>> persistent = new();
    private Func<Window>[]? windows;
    private BaseController[]? controllers;
    private GameOptions? startOptions;

    /// <summary>An empty content folder (text tables only where the test writes them).</summary>
    public TestGameBuilder WithoutContent()
    {
        withContent = false;
        return this;
    }

    /// <summary>The system language the game finds (it picks its text tables by it).</summary>
    public TestGameBuilder Language(string systemLanguage)
    {
        language = systemLanguage;
        return this;
    }

    public TestGameBuilder Seed(int value)
    {
        seed = value;
        return this;
    }

    /// <summary>Changes this game's copy of the content, given its folder, before anything reads it.</summary>
    public TestGameBuilder EditContent(Action<string> edit)
    {
        contentEdits.Add(edit);
        return this;
    }

    /// <summary>Components that live across scene changes, added in this order.</summary>
    public TestGameBuilder Persistent(params Func<Node>[] nodes)
    {
        persistent.AddRange(nodes);
        return this;
    }

    /// <summary>The scene's windows, in drawing order, under a window registry, with the text tables and the audio manager.</summary>
    public TestGameBuilder Windows(params Func<Window>[] builds)
    {
        windows = builds;
        return this;
    }

    /// <summary>The scene's controller list, booted once the windows stand; the windows are initialized after it.</summary>
    public TestGameBuilder Controllers(params BaseController[] list)
    {
        controllers = list;
        return this;
    }

    /// <summary>Starts the real game over the content, as a launch does, instead of a scene put together here.</summary>
    public TestGameBuilder Start(GameOptions options)
    {
        startOptions = options;
        return this;
    }

    public TestGame Build()
    {
        var game = new TestGame(withContent, language);
        foreach (var edit in contentEdits) edit(game.ContentDir);
        if (seed is int value) GameRandom.SetSeed(value);

        foreach (var node in persistent) game.Host.Tree.Persistent.Add(node());
        if (windows != null)
        {
            var scene = game.Host.Tree.SceneRoot;
            scene.Add(new Localizator());
            scene.Add(new AudioManager());
            scene.Add(UIManagerBuilder.Build(windows.Select(build => build()).ToArray()));
        }
        if (persistent.Count > 0 || windows != null) game.Host.RunFrames(1);

        if (controllers != null) game.BootControllers(controllers);
        if (startOptions != null) game.Boot(startOptions);
        return game;
    }
}
