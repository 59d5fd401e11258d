/*
 * Builds the enemy and player panels and hands both to one CharactersWindow. Each panel is created
 * at its shown place plus a hiding offset, then Fill lays out what the two have in common from the
 * coordinates it is given. The player's panel afterwards gains experience, gold, item and bag
 * parts. Nodes are both stored in panel fields and added as children, so a new part usually needs
 * both steps. Many places start inactive or without a picture.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;
using Mazewalk.Engine.Widgets;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Components.Inventory;
using Mazewalk.Game.UI.Theme;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.UI.Builders;

/// <summary>
/// The two character panels: the enemy's under the title plate (waiting 1200 to the right), the
/// player's at the bottom edge (waiting 500 lower). Each has its figure's marker on the side that
/// faces the other character, and its numbers on the other side.
/// </summary>
public static class CharactersWindowBuilder
{
    /// <summary>
    /// Places are where a panel stands when shown; the builders add the hiding offset to them, so
    /// moving a panel here moves its hidden start by the same amount.
    /// </summary>
    public static readonly Vector2 EnemyPanelShown = new(0, 516);
    public static readonly Vector2 EnemyPanelSize = new(1040, 320);
    public static readonly Vector2 PlayerPanelShown = new(0, -690);
    public static readonly Vector2 PlayerPanelSize = new(1040, 510);
    public const int ClassPlaces = 3;
    public const int ReceivedPlaces = 4;
    public const int ItemViews = 5;

    public static readonly Color ExperienceColor = UiTheme.Hex("#8E7CC3");

    public static CharactersWindow Build()
    {
        var enemy = BuildEnemyPanel();
        var player = BuildPlayerPanel();
        return new CharactersWindow { playerPanel = player, enemyPanel = enemy }.With(new Node("Panels").With(enemy, player));
    }

    /// <summary>
    /// Makes the enemy's panel, offset along x only, so its shown and hidden places share the same
    /// height. The info button is added after Fill and so comes after the rim and plate among the
    /// children.
    /// </summary>
    private static CharacterPanel BuildEnemyPanel()
    {
        var panel = new CharacterPanel("EnemyPanel")
        {
            LocalPosition = EnemyPanelShown + new Vector2(CharactersWindow.OFFSET_ENEMY_PANEL, 0),
            Size = EnemyPanelSize,
        };
        // All coordinates are relative to the panel. The marker is the middle of the figure's
        // place, here right of centre, and the bars and icons take the left.
        Fill(panel, EnemyPanelSize, marker: new Vector2(330, 5), markerSize: new Vector2(170, 230),
            nameAt: new Vector2(-125, 108), iconsAt: new Vector2(-460, 58), barsX: -125, healthY: 5, energyY: -52,
            receivedAt: new Vector2(-450, -112));
        panel.Add(InfoButton(TypeObjectAboutInfo.Enemy, new Vector2(470, 120)));
        return panel;
    }

    /// <summary>
    /// Makes the player's panel with the same Fill as the enemy's, mirrored so that the figure
    /// stands on the left, then adds the parts that only PlayerPanel has. The hiding offset is
    /// subtracted from y because lower places have smaller y.
    /// </summary>
    private static PlayerPanel BuildPlayerPanel()
    {
        var panel = new PlayerPanel("PlayerPanel")
        {
            LocalPosition = PlayerPanelShown - new Vector2(0, CharactersWindow.OFFSET_PLAYE_PANEL),
            Size = PlayerPanelSize,
        };
        Fill(panel, PlayerPanelSize, marker: new Vector2(-370, 40), markerSize: new Vector2(200, 280),
            nameAt: new Vector2(150, 205), iconsAt: new Vector2(-200, 145), barsX: 150, healthY: 85, energyY: 25,
            receivedAt: new Vector2(-160, -85));
        panel.Add(InfoButton(TypeObjectAboutInfo.Player, new Vector2(-470, 205)));

        // A display only: it takes no input and shows no handle.
        panel.experienceSlider = new Slider("ExperienceSlider")
        {
            Size = new Vector2(600, 22), LocalPosition = new Vector2(160, -30), Interactable = false, ShowHandle = false,
            FillColor = ExperienceColor, BackgroundColor = UiTheme.Slate,
        };
        // Five views stand 115 apart, at x -120, -5, 110, 225 and 340, which leaves the bag button
        // its own place at 460. Raising ItemViews by one would put a view at 455, under the bag.
        panel.itemsView = Enumerable.Range(0, ItemViews).Select(i => BuildItemView(i, new Vector2(-120 + i * 115, -180))).ToArray();
        panel.inventoryButton = new Button("InventoryButton")
        {
            Size = new Vector2(100, 100), LocalPosition = new Vector2(460, -180), Sprite = Sprites.Get("ui_bag"),
            PreserveAspect = true,
        };
        // Each slot back is 104 wide behind a 96 wide view, so a rim of 4 shows on each side. The
        // backs are added here, before the views join the panel below, and they take no taps.
        foreach (var view in panel.itemsView)
            panel.Add(Ui.Panel("ItemSlot", new Vector2(104, 104), UiTheme.Slate, view.LocalPosition)).RaycastTarget = false;
        // Left alignment keeps the first digit beside the coin however long the number grows.
        panel.goldText = Ui.Text("GoldText", "0", 36, new Vector2(150, 50), UiTheme.Gold, new Vector2(430, 145));
        panel.goldText.Align = TextAlign.Left;
        panel.With(Ui.Picture("GoldCoin", Sprites.Get("coin"), new Vector2(48, 48), new Vector2(325, 145)), panel.goldText);
        panel.With(panel.experienceSlider, panel.inventoryButton).With(panel.itemsView.ToArray<Node>());
        return panel;
    }

    /// <summary>
    /// Creates the parts common to both panels, stores them in the panel's fields and then adds
    /// them as children, back to front. It must run once per panel, before the caller adds its own
    /// parts, or the rim and plate would come after them in the child order.
    /// </summary>
    private static void Fill(CharacterPanel panel, Vector2 size, Vector2 marker, Vector2 markerSize, Vector2 nameAt,
        Vector2 iconsAt, float barsX, float healthY, float energyY, Vector2 receivedAt)
    {
        // The figure stands with its feet on the bottom edge of its place.
        panel.positionSprite = new Node("PositionSprite")
        {
            LocalPosition = marker - new Vector2(0, markerSize.Y / 2), Size = markerSize, Pivot = new Vector2(0.5f, 0),
        };
        // The box is shifted 70 left of nameAt to leave room for the level, which stands 300 right
        // of nameAt. For the player the name spans x -200 to 360 and the level starts at 385.
        panel.nameCharacterText = Ui.Text("NameCharacter", "", UiTheme.FontBody, new Vector2(560, Ui.LineAtLargestText(UiTheme.FontBody)), UiTheme.Ink,
            nameAt + new Vector2(-70, 0));
        panel.nameCharacterText.Align = TextAlign.Left;
        panel.genderParameter = Parameter("Gender", iconsAt);
        panel.raceParameter = Parameter("Race", iconsAt + new Vector2(70, 0));
        // Continues the icon row after gender at 0 and race at 70: the classes stand at 140, 210
        // and 280 from iconsAt. Icons are 56 wide, so gaps are 14.
        panel.classParameters = Enumerable.Range(0, ClassPlaces).Select(i => Parameter("Class" + (i + 1), iconsAt + new Vector2(140 + i * 70, 0))).ToArray();
        // Only health gets a separate defence colour; the level is a plain PerkUi without a
        // slider.
        panel.perks = new PerkUi[]
        {
            Bar(TypePerk.Health, new Vector2(barsX, healthY), SignalColours.Usual.Health, withDefence: true),
            Bar(TypePerk.Energy, new Vector2(barsX, energyY), SignalColours.Usual.Energy, withDefence: false),
            Level(nameAt + new Vector2(300, 0)),
        };
        // Places are 100 wide and 110 apart, so the enemy's four stand at x -450, -340, -230 and
        // -120.
        panel.receivedSkills = Enumerable.Range(0, ReceivedPlaces).Select(i => Received(receivedAt + new Vector2(i * 110, 0))).ToArray();

        // The plate is 12 smaller than the rim both ways, which leaves a gold edge of 6. The stand
        // is centred on marker, while the figure's node is anchored at its feet half a height
        // lower, so both cover the same area, the stand 10 wider on each side.
        panel.With(
            Ui.Panel("Rim", size, UiTheme.Gold).With(Ui.Panel("Plate", size - new Vector2(12, 12), UiTheme.Night)),
            Ui.Panel("Stand", panel.positionSprite.Size + new Vector2(20, 20), UiTheme.Slate, marker),
            panel.positionSprite, panel.nameCharacterText, panel.genderParameter, panel.raceParameter);
        panel.With(panel.classParameters.ToArray<Node>()).With(panel.perks.ToArray<Node>()).With(panel.receivedSkills.ToArray<Node>());
    }

    /// <summary>The small button that opens the character's card.</summary>
    private static ButtonInfo InfoButton(TypeObjectAboutInfo about, Vector2 at) => new ButtonInfo("InfoButton")
    {
        typeObject = about, Size = new Vector2(64, 64), LocalPosition = at, Sprite = Sprites.Get("ui_info"), Color = Color.White,
    }.PressableAtLeastSmallestTarget();

    /// <summary>
    /// Makes an empty, inactive icon place; whoever fills it has to set a picture and activate it.
    /// </summary>
    private static ParameterCharacterUI Parameter(string name, Vector2 at)
    {
        var icon = Ui.Picture("Icon", null, new Vector2(56, 56));
        icon.PreserveAspect = true;
        var place = new ParameterCharacterUI(name) { iconImage = icon, LocalPosition = at, Size = new Vector2(56, 56) }.With(icon);
        place.SetActive(false);
        return place;
    }

    /// <summary>
    /// Lays out one perk row from left to right: icon, slider, value, defence number. The sprite
    /// name is built from the enum value, so TypePerk.Health needs a sprite called perk_Health and
    /// renaming the value breaks the lookup.
    /// </summary>
    private static PerkUiWithSlider Bar(TypePerk type, Vector2 at, Color fill, bool withDefence)
    {
        var value = Ui.Text("Value", "", 36, new Vector2(150, 50), UiTheme.Ink, new Vector2(225, 0));
        // A shared holder for two icons in the same spot; the defence icon starts inactive, so at
        // first only the perk's own shows.
        var icon = new Node("Icon") { LocalPosition = new Vector2(-320, 0), Size = new Vector2(56, 56) };
        var perkIcon = Ui.Picture("PerkIcon", Sprites.Get("perk_" + type), new Vector2(56, 56));
        var defendIcon = Ui.Picture("DefendIcon", Sprites.Get("skill_Defend"), new Vector2(56, 56));
        defendIcon.SetActive(false);
        var defendText = Ui.Text("DefendText", "", 36, new Vector2(70, 50), SignalColours.Usual.Defend, new Vector2(340, 0));
        defendText.SetActive(false);
        var slider = new Slider("Slider")
        {
            Size = new Vector2(430, 36), LocalPosition = new Vector2(-70, 0), Interactable = false, ShowHandle = false,
            BackgroundColor = UiTheme.Slate,
        };
        // Without defence both colours are the same fill, so a switch between them changes nothing
        // on the energy bar. The value label and the slider are handed over only as children,
        // unlike the icons and the defence number, which are set as fields too.
        var bar = new PerkUiWithSlider(type + "Bar")
        {
            typePerk = type, LocalPosition = at, Size = new Vector2(700, 56),
            healthIcon = perkIcon, defendIcon = defendIcon, defendText = defendText,
            healthColor = fill, defendColor = withDefence ? SignalColours.Usual.Defence : fill,
        };
        return bar.With(value, icon.With(perkIcon, defendIcon), slider, defendText);
    }

    /// <summary>
    /// The level is an icon with a number to its right and no bar; the number starts at x 10, just
    /// past the icon's edge at 5.
    /// </summary>
    private static PerkUi Level(Vector2 at)
    {
        var value = Ui.Text("Value", "", UiTheme.FontBody, new Vector2(70, 56), UiTheme.Gold, new Vector2(45, 0));
        var icon = Ui.Picture("Icon", Sprites.Get("perk_Level"), new Vector2(50, 50), new Vector2(-20, 0));
        return new PerkUi("LevelPerk") { typePerk = TypePerk.Level, LocalPosition = at, Size = new Vector2(130, 56) }.With(value, icon);
    }

    /// <summary>
    /// An inactive place for one received skill, with the icon on the left and its number on the
    /// right, both empty until filled.
    /// </summary>
    private static ReceivedSkillUi Received(Vector2 at)
    {
        var icon = Ui.Picture("Icon", null, new Vector2(56, 56), new Vector2(-22, 0));
        icon.PreserveAspect = true;
        var value = Ui.Text("Value", "", 36, new Vector2(50, 50), UiTheme.Ink, new Vector2(32, 0));
        var place = new ReceivedSkillUi("ReceivedSkill") { iconSkill = icon, valueText = value, LocalPosition = at, Size = new Vector2(100, 60) }
            .With(icon, value);
        place.SetActive(false);
        return place;
    }

    /// <summary>
    /// Makes one item picture with its own note as a child. The note is finished first, because the
    /// view takes its labels and icon as fields.
    /// </summary>
    private static ItemView BuildItemView(int index, Vector2 at)
    {
        var name = Ui.Text("Name", "", 36, new Vector2(520, 50), UiTheme.Gold, new Vector2(0, 45));
        var description = Ui.Text("Description", "", 32, new Vector2(260, 50), UiTheme.Ink, new Vector2(-110, -30));
        description.Align = TextAlign.Right;
        var perkIcon = Ui.Picture("PerkIcon", null, new Vector2(52, 52), new Vector2(55, -30));
        perkIcon.PreserveAspect = true;
        var value = Ui.Text("PerkValue", "", 36, new Vector2(100, 50), UiTheme.Ink, new Vector2(140, -30));
        value.Align = TextAlign.Left;
        // Every note stands at the same place above the row, whichever item it belongs to.
        var notePlace = new Vector2(170, 40) - at;
        // The note is a child of the view, so its local place subtracts the view's own. For the
        // first view at (-120, -180) it is (290, 220), for the last at (340, -180) it is (-170,
        // 220); both add up to (170, 40) in the panel.
        var note = new CanvasGroup("BlockInfo") { Alpha = 0f, LocalPosition = notePlace }.With(
            Ui.Panel("NoteRim", new Vector2(560, 170), UiTheme.Gold).With(
                Ui.Panel("Note", new Vector2(548, 158), UiTheme.Slate).With(name, description, perkIcon, value)));
        // Runs after the note's tree is complete, since parts added later would be missed. Neither
        // the parts nor the group may catch taps, as the note lies over other controls of the
        // panel.
        foreach (var part in note.Descendants().OfType<Widget>()) part.RaycastTarget = false;
        note.BlocksRaycasts = false;
        // Hidden in two ways, inactive and with alpha 0, so showing it takes both a SetActive and
        // a raised alpha.
        note.SetActive(false);
        var view = new ItemView("ItemView_" + (index + 1))
        {
            Size = new Vector2(96, 96), LocalPosition = at, PreserveAspect = true,
            blockInfo = note, nameText = name, descriptionText = description, perkValueText = value, iconPerkImage = perkIcon,
        }.With(note);
        return view;
    }
}
