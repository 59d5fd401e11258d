using Mazewalk.Game.Characters.View;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;

namespace Mazewalk.Game.Tests.Characters;

public class FigureTests
{
    [Theory]
    [InlineData(TypeAnimationCharacter.Attack, 30)]
    [InlineData(TypeAnimationCharacter.Hit, 30)]
    [InlineData(TypeAnimationCharacter.Death, 30)]
    [InlineData(TypeAnimationCharacter.Idle, 30)]
    [InlineData(TypeAnimationCharacter.Defense, 1)]
    [InlineData(TypeAnimationCharacter.Health, 1)]
    public void An_animation_ends_after_its_time_and_every_call_ends_on_its_own(TypeAnimationCharacter type, int frames)
    {
        using var world = new PlayWorld();
        world.SetMode(Array.Empty<int>(), Array.Empty<int>());
        world.Boot();
        var figure = BoxControllers.GetController<CreatorAnimController>().CreateEnemy("Beetle");
        var ends = 0;
        figure.EndShow.AddListener(() => ends++);

        figure.ShowAnim(type);
        figure.ShowAnim(type);
        world.Host.RunFrames(frames - 1);
        Assert.Equal(0, ends);
        world.Host.RunFrames(1);

        Assert.Equal(2, ends);
        Assert.Same(BoxControllers.GetController<CreatorAnimController>().GetParentAnim, figure.Parent);
        Assert.Equal(CreatorAnimController.ParentName, figure.Parent!.Name);
    }

    [Fact]
    public void A_character_is_drawn_with_its_name_and_waits_out_of_sight()
    {
        using var world = new PlayWorld();
        world.SetMode(Array.Empty<int>(), Array.Empty<int>());
        var player = world.Start();

        Assert.IsType<PlayerAnimation>(player.View);
        Assert.Equal(player.Data.Name, player.View.Caption);
        Assert.True(player.View.WorldRect.Left > 540);
    }
}
