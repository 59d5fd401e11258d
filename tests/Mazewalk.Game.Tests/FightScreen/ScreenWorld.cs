/*
 * Builds a headless game around the fight screen and supplies the characters, skills and items its
 * tests need. The windows and controllers are reached through the static `UIManager` and
 * `BoxControllers`, so a test creates a world first and reads its windows afterwards. `NewPlayer`
 * and `NewEnemy` also register what they build with a controller, while `Skill` and `Item` only
 * return an object. Disposing the world disposes the game under it.
 */
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.FightScreen;

/// <summary>
/// A headless game with the fight screen's three real windows, the shipped texts (in English) and
/// icons, and the controllers the panels read. Characters are built from records written here.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    /// <summary>
    /// Controllers not listed here are not registered by this builder call, so a panel that starts
    /// reading another one needs it added.
    /// </summary>
    private readonly TestGame game = new TestGameBuilder()
        .Windows(CharactersWindowBuilder.Build, SkillsWindowBuilder.Build, FightAnimationWindowBuilder.Build)
        .Controllers(new EventsController(), new IconsController { dataIcons = TestGame.ShippedIcons }, new CreatorAnimController(),
            new EnemiesController(), new PlayersController())
        .Build();

    public HeadlessHost Host => game.Host;
    public SkillsWindow Skills => UIManager.GetWindow<SkillsWindow>();
    public FightAnimationWindow Animations => UIManager.GetWindow<FightAnimationWindow>();
    public CharactersWindow Panels => UIManager.GetWindow<CharactersWindow>();
    public IReadOnlyList<string> ConsoleErrors => game.ConsoleErrors;

    /// <summary>
    /// The defaults give a skill that costs 1 energy and is ready to use: a reload of 1 blocks it
    /// only after `UseSkill`.
    /// </summary>
    public static Skill Skill(TypeSkill type, int value = 3, int energy = 1, int reload = 1, int procent = 50, int freeze = 1) =>
        DataCharacterSkill(new SCRO_Skill { Type = type, Value = value, Energy = energy, Reload = reload, ProcentVampire = procent, CountFreeze = freeze });

    private static Skill DataCharacterSkill(SCRO_Skill record) => Mazewalk.Game.Data.Characters.DataCharacter.CreateSkill(record);

    /// <summary>
    /// Health fills both the current and the maximum value, so the player starts unhurt; a null
    /// class list becomes an empty one.
    /// </summary>
    public Player NewPlayer(int health = 20, int energy = 4, TypeGender gender = TypeGender.Male,
        TypeRaceCharacter race = TypeRaceCharacter.Humanoid, List<TypeClassCharacter>? classes = null)
    {
        var player = new Player(new SCRO_Player
        {
            ID = 1, Health = health, MaxHealth = health, Level = 1, Energy = energy, CountInventoryItems = 9,
            Gender = gender, TypeRace = race, TypeClasses = classes ?? new(), CharacterAnim = "Warrior",
        });
        // Makes this player the one the controller hands out; without it the player would exist
        // only in the test.
        BoxControllers.GetController<PlayersController>().SetPlayer(player);
        return player;
    }

    public Enemy NewEnemy(int health = 12, TypeGender gender = TypeGender.None, TypeRaceCharacter race = TypeRaceCharacter.Insect,
        List<TypeClassCharacter>? classes = null)
    {
        var enemy = new Enemy(new SCRO_Enemy
        {
            ID = 101, Health = health, MaxHealth = health, Level = 2, Energy = 3, Gender = gender, TypeRace = race,
            TypeClasses = classes ?? new(), CharacterAnim = "CaveBeetle",
        });
        // Replaces the current enemy, so after a second call the controller holds the later one.
        BoxControllers.GetController<EnemiesController>().CurrentEnemy = enemy;
        return enemy;
    }

    /// <summary>
    /// The item carries exactly one perk, so a test can tie what it sees to `perk` and `value`.
    /// </summary>
    public static Mazewalk.Game.Objects.Item Item(int id, TypePerk perk, int value) => new(new SCRO_DataItem
    {
        IdItem = id, TypeItem = TypeItem.Other,
        SpriteData = new SCRO_DataItemSprite { SpriteItemUI = "item_apple", SpriteItemClotheFront = "", SpriteItemClotheRight = "" },
        Perks = new() { new DataItemPerk { type = perk, Value = value } },
    });

    /// <summary>Whole frames for a number of seconds at the fixed step.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds / HeadlessHost.FixedStep);

    public void Dispose() => game.Dispose();
}
