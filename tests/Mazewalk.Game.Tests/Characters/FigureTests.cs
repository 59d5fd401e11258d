/*
 * Makes figures through the game's own figure maker and checks their parts, the timing of their
 * animations, their place on the screen and their drawing order. Time moves only when a test runs
 * the host's frames, so waits are counted exactly, at 60 frames to a second. ShowAnim starts a
 * clip and EndShow tells when the wait for it is over, and the tests hold the two together by
 * frame numbers. Each test makes a world of its own.
 */
using System.Numerics;
using Mazewalk.Engine.Tweens;
using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Tests.Characters;

public class FigureTests
{
    /// <summary>
    /// The names come from the content, so a figure added there is tested without a change here.
    /// Only the names leave this world, which is disposed before the tests run.
    /// </summary>
    public static TheoryData<string> EveryFigure()
    {
        var data = new TheoryData<string>();
        using var world = new FigureWorld();
        foreach (var figure in world.Content.Figures) data.Add(figure.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryFigure))]
    public void Every_figure_is_built_from_its_parts_with_its_clips_and_waits_out_of_sight_facing_left(string name)
    {
        using var world = new FigureWorld();
        var isPlayer = world.Content.GetFigure(name)!.Kind == Mazewalk.Game.Authoring.Records.TypeFigure.Player;
        // Players and enemies are made by different methods, and the content's record says which
        // one a name needs.
        CharacterAnimation figure = isPlayer ? world.Creator.CreatePlayer(name) : world.Creator.CreateEnemy(name);

        Assert.Equal(CreatorAnimController.ParentName, figure.Parent!.Name);
        Assert.True(figure.WorldRect.Left > 540, "a new figure stands off the canvas");
        Assert.Equal(TypeSideAnimation.Left, figure.CurrentSide);
        Assert.Equal(new[] { TypeSideAnimation.Left }, figure.sidesAnimation.Where(s => s.ActiveSelf).Select(s => s.GetTypeSide));
        foreach (var clip in new[] { "Idle", "Attack", "Hit", "Death" }) Assert.NotNull(figure.animator!.GetClip(clip));
        // The waits must equal the clips' own lengths, or the game would go on before an animation
        // is over or stand still after it.
        Assert.Equal(figure.animator!.GetClip("Attack")!.Length, figure.TimeAttackShow);
        Assert.Equal(figure.animator.GetClip("Hit")!.Length, figure.TimeHitShow);
        Assert.Equal(figure.animator.GetClip("Death")!.Length, figure.TimeDeathShow);

        // Every picture the rig names is drawn, and the left view is the right one mirrored.
        var left = figure.sidesAnimation.Single(s => s.GetTypeSide == TypeSideAnimation.Left);
        Assert.True(left.LocalScale.X < 0);
        // The player's clothing places are left out, so the check for a picture covers only the
        // parts of the figure itself.
        var pictures = figure.Descendants().OfType<Engine.Widgets.Image>().Where(i => !PlayerClotheSprites.PlaceNames.Contains(i.Name)).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.True(p.Sprite != null, $"{name}: the part {p.Name} has no picture"));
        Assert.All(pictures, p => Assert.False(p.RaycastTarget));
    }

    [Theory]
    [InlineData(TypeAnimationCharacter.Attack)]
    [InlineData(TypeAnimationCharacter.Hit)]
    [InlineData(TypeAnimationCharacter.Death)]
    public void The_clip_plays_and_its_length_is_the_wait_before_the_end_of_the_animation(TypeAnimationCharacter type)
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        // A wait ends on the first frame at or after the clip's length: 0.51 s * 60 = 30.6 gives
        // 31 frames. One frame earlier nothing may have ended.
        var frames = (int)MathF.Ceiling(figure.animator!.GetClip(type.ToString())!.Length * 60);
        var ends = 0;
        figure.EndShow.AddListener(() => ends++);

        figure.ShowAnim(type);
        Assert.Equal(type.ToString(), figure.animator.CurrentClip!.Name);
        world.Host.RunFrames(frames - 1);
        Assert.Equal(0, ends);
        world.Host.RunFrames(1);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(TypeAnimationCharacter.Defense)]
    [InlineData(TypeAnimationCharacter.Health)]
    [InlineData(TypeAnimationCharacter.Idle)]
    public void Animations_the_game_does_not_wait_for_end_on_the_next_frame(TypeAnimationCharacter type)
    {
        using var world = new FigureWorld();
        var figure = world.Enemy("Bandit");
        var ends = 0;
        figure.EndShow.AddListener(() => ends++);
        figure.ShowAnim(type);
        world.Host.RunFrames(1);
        // One frame is enough whatever the length of a clip, so whoever listens to EndShow is not
        // held up by these types.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Two_animations_in_a_row_end_each_at_its_own_time_and_a_newer_one_replaces_the_wait_of_the_one_playing()
    {
        using var world = new FigureWorld();
        var figure = world.Enemy("OrcBrute");
        var ends = new List<long>();
        figure.EndShow.AddListener(() => ends.Add(world.Host.Frame));
        var start = world.Host.Frame;
        var hit = (int)MathF.Ceiling(figure.TimeHitShow * 60);
        var death = (int)MathF.Ceiling(figure.TimeDeathShow * 60);

        figure.ShowAnim(TypeAnimationCharacter.Attack);
        // The second lets the attack end by itself before the hit begins, which gives the first of
        // the two expected ends.
        world.Host.RunSeconds(1);
        figure.ShowAnim(TypeAnimationCharacter.Hit);
        world.Host.RunFrames(hit / 2);
        // Killed while hit: the hit's end must not end the wait for the death.
        var deathStart = world.Host.Frame;
        figure.ShowAnim(TypeAnimationCharacter.Death);
        // The five spare frames would bring to light an end that comes too late or once too often.
        world.Host.RunFrames(death + 5);

        // Three animations but two ends: the hit that was cut short reports none, and the death is
        // timed from its own start.
        Assert.Equal(new[] { start + (int)MathF.Ceiling(figure.TimeAttackShow * 60), deathStart + death }, ends);
        Assert.Equal("Death", figure.animator!.CurrentClip!.Name);
    }

    [Fact]
    public void A_figure_on_its_panel_keeps_to_a_moving_anchor_in_the_same_frame_and_the_later_drawing_order_wins()
    {
        using var world = new FigureWorld();
        var figure = world.Warrior();
        var anchor = world.Host.Tree.SceneRoot.Add(new Engine.Nodes.Node("Anchor") { LocalPosition = new Vector2(-300, -600) });

        figure.ShowInMap(anchor);
        Assert.Equal(anchor.Position, figure.Position);
        Assert.Equal(figure.data.sizeInMap, figure.animator!.LocalScale.X);
        // 0.25 s is 15 frames, the length of the loop below. Exact equality after each frame means
        // the figure never trails its anchor by one.
        anchor.DoLocalMove(new Vector2(400, 700), 0.25f);
        for (var i = 0; i < 15; i++)
        {
            world.Host.RunFrames(1);
            Assert.Equal(anchor.Position, figure.Position);
        }

        // The map's order comes 0.05 s later, unless the figure went back to its panel first.
        figure.ShowInMap(anchor);
        // 77 is just an order that can be told from the inventory's.
        figure.ChangeOrder(77);
        figure.ShowInInventory();
        // Well past the 0.05 s, so a map order still waiting would have overwritten the
        // inventory's by now.
        world.Host.RunSeconds(0.2f);
        Assert.Equal(DataController.Defaults.PlayerInInventory, figure.GetSortingOrder);
        Assert.Equal(TypeSideAnimation.Front, figure.CurrentSide);
        Assert.Equal(figure.data.sizeInInventory, figure.animator.LocalScale.X);

        figure.HideBehindScreen();
        Assert.False(figure.ActiveSelf);
        Assert.True(figure.WorldRect.Left > 540);
    }

    [Fact]
    public void The_effects_show_at_the_figures_markers_which_follow_its_side_and_size()
    {
        using var world = new FigureWorld();
        var small = world.Enemy("CaveBeetle");
        var big = world.Enemy("ScarabColossus");
        foreach (var f in new[] { small, big })
        {
            // Both stand at the same point, so a difference between the markers comes from the
            // figures and not from where they are.
            f.SetActive(true);
            f.Position = Vector2.Zero;
        }
        Assert.True(big.GetBloodPsoition.Y > small.GetBloodPsoition.Y);
        Assert.NotEqual(small.Position, small.GetDefendPsoition);
    }

    [Fact]
    public void A_character_whose_figure_the_content_lacks_gets_a_figure_without_parts_and_a_report()
    {
        using var world = new FigureWorld();
        var figure = world.Enemy("NoSuchFigure");
        // No clips means a wait of 0, so a missing figure can't hold up the game, and its name in
        // the console tells what is lacking.
        Assert.Empty(figure.animator!.Clips);
        Assert.Equal(0f, figure.TimeAttackShow);
        Assert.Contains(Engine.Platform.DebugConsole.Lines, l => l.Text.Contains("NoSuchFigure"));
    }
}
