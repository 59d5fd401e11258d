/*
 * Paints fifteen room pictures in one simple perspective and yields them enlarged four times. Draw
 * calls Room with a name and a painting method, and Room gives that method a new RoomScene and
 * turns its canvas into a sprite. A painting method first lays the walls, floor and ceiling with
 * Shell and then adds doors, props and glows, which would be lost under the shell if they came
 * before it. Places are given in room units: x from 0 to 270, y from 0 at the ceiling to 480 at
 * the floor, and z growing towards the back wall at RoomScene.Depth. Flames passed to Shell only
 * light the surfaces; the torch or candle itself is drawn separately and has to be placed to
 * match.
 */
using Mazewalk.Art.Core;
using static Mazewalk.Art.Sources.Rooms.RoomProps;
using static Mazewalk.Art.Sources.Rooms.RoomSurfaces;

namespace Mazewalk.Art.Sources.Rooms;

/// <summary>
/// The backgrounds of the fourteen kinds of room and the default stone room: each a room seen from
/// its doorway, with the materials, light and furniture of its name.
/// </summary>
public sealed class RoomBackgrounds : ISpriteSource
{
    /// <summary>
    /// Gives the unlit colour of a surface at a point in room units. Shell adds the light
    /// afterwards, so a material should not shade for flames itself.
    /// </summary>
    private delegate Rgba Material(RoomFace face, float x, float y, float z);

    private static readonly Rgba StoneWall = Palette.Stone.Darker(0.1f);
    private static readonly Rgba StoneFloor = Palette.Stone.Mix(Palette.Ash, 0.15f);
    private static readonly Rgba Ceiling = Palette.Slate.Darker(0.2f);

    /// <summary>
    /// The strings are the finished sprite names, with the capital in the first one as part of it.
    /// Rooms are painted one at a time as the caller asks for the next sprite.
    /// </summary>
    public IEnumerable<Sprite> Draw()
    {
        yield return Room("Room_Default", DefaultRoom);
        yield return Room("room_entrance_hall", EntranceHall);
        yield return Room("room_mossy_corridor", MossyCorridor);
        yield return Room("room_collapsed_cellar", CollapsedCellar);
        yield return Room("room_beetle_burrow", BeetleBurrow);
        yield return Room("room_old_guardroom", OldGuardroom);
        yield return Room("room_flooded_crypt", FloodedCrypt);
        yield return Room("room_hive_chamber", HiveChamber);
        yield return Room("room_forgotten_library", ForgottenLibrary);
        yield return Room("room_rusted_forge", RustedForge);
        yield return Room("room_webbed_hall", WebbedHall);
        yield return Room("room_frozen_gallery", FrozenGallery);
        yield return Room("room_sunken_shrine", SunkenShrine);
        yield return Room("room_throne_of_bones", ThroneOfBones);
        yield return Room("room_warlords_barracks", WarlordsBarracks);
    }

    private static Sprite Room(string name, Action<RoomScene> draw)
    {
        // Each room starts from its own scene, so nothing painted for one can show in the next.
        var scene = new RoomScene();
        draw(scene);
        return new Sprite(name, scene.Canvas.Upscale(4));
    }

    /// <summary>Paints the shell: the material of each face under the room's light.</summary>
    private static void Shell(RoomScene scene, Material material, params (float X, float Y, float Z, float Reach)[] flames) =>
        scene.Paint((face, x, y, z, px, py) => Shading.Lit(material(face, x, y, z), Light(face, x, y, z, flames), px, py));

    /// <summary>
    /// Picks the two coordinates that run along the face: x and y at the back, z and y at the
    /// sides, x and z above and below. With a wrong pair, such as x on a side wall where x does not
    /// change, the pattern would smear into stripes. The last arm serves the ceiling, with larger
    /// blocks.
    /// </summary>
    private static Rgba Stone(RoomFace face, float x, float y, float z) => face switch
    {
        RoomFace.Back => Brick(x, y, StoneWall),
        RoomFace.Left or RoomFace.Right => Brick(z, y, StoneWall),
        RoomFace.Floor => Tiles(x, z, StoneFloor),
        _ => Brick(x, z, Ceiling, 48, 24),
    };

    // Wall torches at the sides of the back wall, with the light they throw.
    private static readonly (float, float, float, float)[] BackTorches = { (75, 230, RoomScene.Depth - 2, 150), (195, 230, RoomScene.Depth - 2, 150) };

    /// <summary>
    /// Goes with the light in BackTorches: both use x = 75 and x = 195, and moving one without the
    /// other would separate the flame from the light on the wall.
    /// </summary>
    private static void TorchesOnBack(RoomScene scene)
    {
        foreach (var x in new[] { 75f, 195f })
        {
            scene.Prop(Torch(), x, 250, RoomScene.Depth);
            // The glow is centred 28 units above the point where the torch is placed, because the
            // flame sits at the torch's top. The same offset is used for the side torches and in
            // other rooms.
            Glow(scene, x, 222, RoomScene.Depth, 50, Palette.Gold);
        }
    }

    /// <summary>
    /// Lights nothing on the walls by itself. The caller has to pass Shell matching flames near x =
    /// 6 and x = 264 at the same z.
    /// </summary>
    private static void SideTorches(RoomScene scene, float z)
    {
        foreach (var x in new[] { 6f, 264f })
        {
            scene.Prop(Torch(), x, 250, z);
            Glow(scene, x, 222, z, 46, Palette.Gold);
        }
    }

    private static void DefaultRoom(RoomScene scene)
    {
        Shell(scene, Stone, BackTorches);
        BackDoor(scene, Palette.Stone);
        TorchesOnBack(scene);
    }

    private static void EntranceHall(RoomScene scene)
    {
        // Both flames stand at z = 120, the depth given to SideTorches at the end of the method.
        var flames = new (float, float, float, float)[] { (6, 220, 120, 170), (264, 220, 120, 170) };
        Shell(scene, (face, x, y, z) => face == RoomFace.Floor && Math.Abs(x - 135) < 42
            ? Tiles(x, z, Palette.Blood.Darker(0.45f), 84) // a worn red carpet runs to the door
            : Stone(face, x, y, z), flames);
        BackDoor(scene, Palette.Ash.Darker(0.2f), 90, 170, open: false);
        scene.Prop(Banner(Palette.Blood.Darker(0.2f), Palette.Gold), 60, 210, RoomScene.Depth);
        scene.Prop(Banner(Palette.Blood.Darker(0.2f), Palette.Gold), 210, 210, RoomScene.Depth);
        // The pillars come after the banners because at z = 200 they stand nearer than the back
        // wall and should cover what hangs there.
        scene.Prop(Pillar(Palette.Ash.Darker(0.25f), 480), 20, 480, 200);
        scene.Prop(Pillar(Palette.Ash.Darker(0.25f), 480), 250, 480, 200);
        SideTorches(scene, 120);
    }

    private static void MossyCorridor(RoomScene scene)
    {
        Rgba Moss(RoomFace face, float x, float y, float z)
        {
            var c = Stone(face, x, y, z);
            // Chooses coordinates along the face for the moss noise. On floor and ceiling z is
            // shifted by 400, so that their patches do not begin with the same noise values as the
            // walls.
            var (u, v) = face is RoomFace.Left or RoomFace.Right ? (z, y) : (x, face == RoomFace.Back ? y : z + 400);
            // Moss grows thick near the floor and in patches higher up.
            var patch = Shading.Noise((int)(u / 7), (int)(v / 5), 71) * 0.6f + Shading.Noise((int)(u / 30), (int)(v / 24), 74) * 0.4f;
            // On the walls low rises from 0 at y = 280 to 1 at the floor, so the moss thickens
            // downwards; y = 380 gives 0.5. The clamp keeps it at 0 for the heights above.
            var low = face == RoomFace.Floor ? 0.3f : Math.Clamp((y - 280) / 200, 0, 1);
            // Where the noise falls under the limit the moss is thick, and a band of 0.08 above it
            // gives a thin fringe. High on a wall the limit is 0.24, at y = 380 it is 0.54 and at
            // the foot 0.84. The floor stays at 0.42.
            if (patch < 0.24f + low * 0.6f) return c.Mix(Palette.Moss.Darker(0.3f), 0.75f);
            return patch < 0.32f + low * 0.6f ? c.Mix(Palette.Moss.Darker(0.4f), 0.3f) : c;
        }
        Shell(scene, Moss, BackTorches);
        BackDoor(scene, Palette.Stone.Mix(Palette.Moss, 0.3f));
        TorchesOnBack(scene);
        scene.Prop(Mushrooms(1), 30, 480, 60);
        scene.Prop(Mushrooms(2), 240, 480, 150);
        // Roots and vines hang from the ceiling's edge.
        for (var i = 0; i < 14; i++)
        {
            // Noise moves each vine within its own stretch of 19 columns, so they look irregular
            // without bunching up. The two calls use different numbers, which keeps place and
            // length unrelated.
            var x = 10 + i * 19 + (int)(Shading.Noise(i, 1, 72) * 10);
            var len = 20 + (int)(Shading.Noise(i, 2, 73) * 60);
            var top = (int)RoomScene.P(x, 0, 40).Y;
            scene.Canvas.FillRect(x, top, 2, len, Palette.Moss.Darker(0.35f));
            // The rectangle ends at row top + len - 1, so this paler tip is the pixel right below
            // it.
            scene.Canvas.Plot(x, top + len, Palette.Poison.Darker(0.2f));
        }
    }

    private static void CollapsedCellar(RoomScene scene)
    {
        var earth = Palette.Wood.Mix(Palette.Stone, 0.5f);
        Rgba Cellar(RoomFace face, float x, float y, float z)
        {
            // Part of the back wall and ceiling gave way to bare earth.
            if (face == RoomFace.Back && (x - 200) * (x - 200) / 1.2f + (y - 60) * (y - 60) < 140 * 140) return Earth(x, y, earth);
            if (face == RoomFace.Ceiling && x > 130) return Earth(x, z, earth.Darker(0.1f));
            // The broken places are tested first and return early, which leaves the untouched back
            // wall, ceiling and side walls to the common stone. The hole at the back is an ellipse
            // around (200, 60), about 153 wide to each side and 140 down, cut off by the right
            // wall.
            return face == RoomFace.Floor ? Planks(x, z, Palette.Wood.Darker(0.25f)) : Stone(face, x, y, z);
        }
        Shell(scene, Cellar, (40, 240, 200, 160));
        BackDoor(scene, Palette.Stone, 60, 120);
        scene.Prop(Rubble(3, 160), 190, 480, RoomScene.Depth - 20);
        scene.Prop(Rubble(4, 120), 220, 480, 120);
        scene.Prop(Barrel(), 50, 480, 240);
        scene.Prop(Crate(), 80, 480, 250);
        scene.Prop(Crate(), 30, 480, 150);
        // A beam fallen across the room.
        scene.Quad(Palette.Wood.Darker(0.2f), (150, 480, 60), (270, 380, 200), (270, 392, 200), (150, 480, 40));
        // The torch stands at the x and z of the flame given to Shell above, with the flame's y 20
        // higher.
        scene.Prop(Torch(), 40, 260, 200);
        Glow(scene, 40, 232, 200, 46, Palette.Gold);
    }

    private static void BeetleBurrow(RoomScene scene)
    {
        var earth = Palette.Wood.Darker(0.35f).Mix(Palette.Stone, 0.2f);
        Rgba Burrow(RoomFace face, float x, float y, float z)
        {
            var (u, v) = face switch { RoomFace.Left or RoomFace.Right => (z, y), RoomFace.Back => (x, y), _ => (x, z) };
            // Round tunnels bored into the walls, dark inside.
            if (face != RoomFace.Floor && face != RoomFace.Ceiling)
            {
                // Divides a wall into cells of 90 by 110, each with room for one tunnel. The noise
                // for a cell is asked by its whole numbers, so all its pixels agree on whether
                // there is a tunnel and where.
                var cell = ((int)MathF.Floor(u / 90), (int)MathF.Floor(v / 110));
                // The distance from the cell's middle, moved sideways by up to 15 so that the
                // tunnels do not line up in columns.
                float cu = u - (cell.Item1 + 0.5f) * 90 + (Shading.Noise(cell.Item1, cell.Item2, 81) - 0.5f) * 30, cv = v - (cell.Item2 + 0.5f) * 110;
                // A value of 1 marks the tunnel's edge, about 26 units to the side and 23 up or
                // down, and the last term frays it by up to a quarter. Leaving out shift and
                // fraying, a point at u = 120, v = 55 is 15 from the middle of its cell and gets
                // 225 / 700, about 0.32, which is inside.
                var d = cu * cu / 700 + cv * cv / 520 + (Shading.Noise((int)(u / 6), (int)(v / 6), 83) - 0.5f) * 0.5f;
                if (Shading.Noise(cell.Item1, cell.Item2, 82) < 0.4f && d < 1) return Palette.Night.Darker(0.6f);
                // Repeats the test for the same cell, so the darker rim from 1 to 1.5 appears only
                // around a tunnel that was really bored.
                if (Shading.Noise(cell.Item1, cell.Item2, 82) < 0.4f && d < 1.5f) return earth.Darker(0.35f);
            }
            return Earth(u, v, face == RoomFace.Floor ? earth.Lighter(0.1f) : earth);
        }
        Shell(scene, Burrow, (135, 200, 200, 260));
        // Glowing fungus in the dark gives the only light.
        foreach (var (x, z) in new[] { (20f, 90f), (250f, 160f), (60f, 280f), (215f, 300f) })
        {
            // The x position doubles as the argument for Mushrooms, so four different numbers are
            // passed for the four places.
            scene.Prop(Mushrooms((int)x), x, 480, z);
            Glow(scene, x, 470, z, 40, Palette.Poison);
        }
        scene.Prop(Rubble(9, 60), 100, 480, 200);
        // Husks of old beetles' shells.
        var husk = new Canvas(36, 18);
        husk.FillEllipse(18, 12, 17, 9, Palette.Arcane.Darker(0.45f));
        husk.VLine(18, 3, 17, Palette.Outline);
        scene.Prop(husk, 180, 480, 90);
    }

    private static void OldGuardroom(RoomScene scene)
    {
        Shell(scene, (face, x, y, z) => face == RoomFace.Floor ? Planks(x, z, Palette.Wood.Darker(0.15f)) : Stone(face, x, y, z), BackTorches);
        BackDoor(scene, Palette.Stone);
        TorchesOnBack(scene);
        // A y of 400 instead of 480 lifts the racks 80 units off the floor, so they hang on the
        // side walls.
        scene.Prop(WeaponRack(rusty: true), 30, 400, 160);
        scene.Prop(WeaponRack(rusty: true), 240, 400, 200);
        scene.Prop(Table(), 135, 480, 230);
        scene.Prop(Bench(tipped: true), 80, 480, 140);
        scene.Prop(Bench(tipped: false), 200, 480, 110);
        scene.Prop(Barrel(), 245, 480, 60);
        var shield = new Canvas(30, 34);
        shield.FillPolygon(Palette.Wood, (0, 0), (30, 0), (30, 16), (15, 34), (0, 16));
        shield.FillRect(12, 0, 6, 28, Palette.Leather.Darker(0.3f));
        // Placed at the depth of the back wall and at y = 180, well above the floor, so that it
        // hangs there like a trophy.
        scene.Prop(shield, 135, 180, RoomScene.Depth);
    }

    private static void FloodedCrypt(RoomScene scene)
    {
        var water = Palette.Frost.Darker(0.55f).Mix(Palette.Moss, 0.25f);
        // The water's height on the walls. The floor itself is painted as water, and the band from
        // here to y = 480 is tinted to match, which makes the room look flooded without a separate
        // water surface.
        const float level = 440;
        Rgba Crypt(RoomFace face, float x, float y, float z)
        {
            if (face == RoomFace.Floor) return Water(x, z, water);
            var c = Stone(face, x, y, z).Mix(Palette.Moss.Darker(0.3f), y > 360 ? 0.35f : 0.1f);
            // The wall below the water line shows through the water; a wet dark band above it.
            if (y > level) return c.Mix(water, 0.7f);
            // Reached only by points not under water, so this darkens the 14 units from 426 to 440
            // and leaves the rest of the wall as it was.
            if (y > level - 14) return c.Darker(0.3f);
            return c;
        }
        // The places are those of BackTorches, which TorchesOnBack relies on, but the reach is 140
        // instead of 150, so the room is a little darker.
        Shell(scene, Crypt, (75, 230, RoomScene.Depth - 2, 140), (195, 230, RoomScene.Depth - 2, 140));
        BackDoor(scene, Palette.Stone);
        TorchesOnBack(scene);
        // Coffins stand out of the water along the walls.
        foreach (var (x, z) in new[] { (40f, 120f), (230f, 150f), (55f, 260f) })
        {
            var coffin = new Canvas(64, 26);
            coffin.FillPolygon(Palette.Stone.Lighter(0.1f), (0, 8), (8, 0), (56, 0), (64, 8), (64, 26), (0, 26));
            coffin.FillRect(28, 4, 8, 18, Palette.Ash.Darker(0.2f));
            coffin.FillRect(22, 10, 20, 5, Palette.Ash.Darker(0.2f));
            scene.Prop(coffin, x, 470, z);
        }
        // Light from the torches lies on the water as broken streaks.
        foreach (var x in new[] { 75f, 195f })
            for (var z = 40f; z < RoomScene.Depth; z += 22)
            {
                // Noise shifts each streak by up to 15 units to the side, and the gap of 22 in
                // depth keeps them apart, so the reflection looks broken.
                var (sx, sy) = RoomScene.P(x + (Shading.Noise((int)z, 1, 91) - 0.5f) * 30, 480, z);
                // Multiplying by the scale at this depth makes the streaks shorter towards the
                // back, as the perspective of the room requires.
                var w = 10 * RoomScene.K(z);
                scene.Canvas.HLine((int)(sx - w), (int)(sx + w), (int)sy, Palette.Gold.WithAlpha(150));
            }
    }

    private static void HiveChamber(RoomScene scene)
    {
        var wax = Palette.Gold.Darker(0.35f).Mix(Palette.Leather, 0.3f);
        // Follows the same choice of coordinates per face as Stone, with comb in place of brick.
        // Only the floor differs, being earth tinted with wax.
        Rgba Hive(RoomFace face, float x, float y, float z) => face switch
        {
            RoomFace.Back => Comb(x, y, wax),
            RoomFace.Left or RoomFace.Right => Comb(z, y, wax),
            RoomFace.Ceiling => Comb(x, z, wax.Darker(0.2f)),
            _ => Earth(x, z, Palette.Wood.Darker(0.1f)).Mix(wax, 0.3f),
        };
        Shell(scene, Hive, (135, 260, 250, 240));
        BackDoor(scene, wax.Darker(0.2f), 80, 110);
        // Honey drips from the ceiling's edge and pools on the floor.
        for (var i = 0; i < 18; i++)
        {
            var x = 6 + i * 15 + (int)(Shading.Noise(i, 3, 101) * 8);
            var len = 6 + (int)(Shading.Noise(i, 4, 102) * 36);
            var top = (int)RoomScene.P(x, 0, 30).Y;
            // Each drip is built in three steps: a body three pixels wide, a light edge on its
            // left column and a round drop centred on the lower end.
            scene.Canvas.FillRect(x, top, 3, len, Palette.Gold);
            scene.Canvas.FillRect(x, top, 1, len, Palette.Gold.Lighter(0.4f));
            scene.Canvas.FillCircle(x + 1.5f, top + len, 2.2f, Palette.Gold);
        }
        var pool = new Canvas(70, 12);
        pool.FillEllipse(35, 6, 34, 5, Palette.Gold.Darker(0.1f));
        pool.FillEllipse(28, 5, 14, 2, Palette.Gold.Lighter(0.4f));
        // One picture serves both pools, so a change to it shows in two places.
        scene.Prop(pool, 90, 480, 90);
        scene.Prop(pool, 200, 480, 220);
        // A great comb hangs in the middle of the room.
        var comb = new Canvas(60, 90);
        comb.FillEllipse(30, 45, 29, 44, wax);
        // The ellipse only marks the outline; its painted pixels are then replaced by comb at 1.5
        // texture units per pixel.
        comb.Map((x, y, p) => p.IsClear ? p : Comb(x * 1.5f, y * 1.5f, wax));
        scene.Prop(comb, 135, 200, 200);
    }

    private static void ForgottenLibrary(RoomScene scene)
    {
        Shell(scene, (face, x, y, z) => face switch
        {
            RoomFace.Floor => Planks(x, z, Palette.Wood.Darker(0.3f), 26),
            RoomFace.Ceiling => Planks(x, z, Palette.Wood.Darker(0.55f), 40),
            _ => Stone(face, x, y, z),
        }, (135, 330, 200, 160));
        // Shelves fill the back wall and run along both side walls.
        var kb = RoomScene.K(RoomScene.Depth);
        var (sx, sy) = RoomScene.P(0, 100, RoomScene.Depth);
        // The shelf is made in room units, 270 wide and 380 high, and then scaled as the back wall
        // is. Starting at y = 100 it ends exactly on the floor at 480.
        var back = RoomScene.Scale(Bookshelf(1, 270, 380), kb);
        scene.Canvas.Stamp(back, (int)sx, (int)sy);
        for (var i = 0; i < 3; i++)
        {
            // Three shelves per wall cover depths 20 to 110, 120 to 210 and 220 to 310, with gaps
            // of 10 between them.
            float z0 = 20 + i * 100, z1 = z0 + 90;
            foreach (var side in new[] { 0f, 270f })
            {
                // The argument runs from 2 to 7 over the six side shelves. The shelf at the back
                // uses 1, so no two are given the same number.
                var shelf = Bookshelf(i * 2 + (side > 0 ? 1 : 0) + 2);
                // The shelf's picture is laid onto the wall's plane by its corners.
                var corners = new[] { RoomScene.P(side, 90, z0), RoomScene.P(side, 90, z1), RoomScene.P(side, 470, z1), RoomScene.P(side, 470, z0) };
                var layer = new Canvas(RoomScene.Width, RoomScene.Height);
                // This fill is only a mask: it marks the pixels the shelf covers on screen, and
                // the Map below gives them their real colour.
                layer.FillPolygon(Palette.Wood, corners);
                layer.Map((x, y, p) =>
                {
                    if (p.IsClear) return p;
                    // Works back from the screen to the wall. On a side wall x is fixed, so the
                    // pixel's distance from Vx, as a share of the wall's, is the perspective
                    // scale. From it follow the depth and the height: a share of 1 gives z = 0,
                    // and a share of one half gives z = Focal. The 0.5 takes the middle of the
                    // pixel.
                    var kx = (x + 0.5f - RoomScene.Vx) / (side - RoomScene.Vx);
                    var z = RoomScene.Focal / kx - RoomScene.Focal;
                    var wy = RoomScene.Vy + (y + 0.5f - RoomScene.Vy) / kx;
                    // Turns the depth into a place across the shelf's picture, in opposite
                    // directions on the two walls. For a shelf from 20 to 110 a depth of 42.5
                    // gives 0.25 on the right wall and 0.75 on the left.
                    var u = side > 0 ? (z - z0) / (z1 - z0) : 1 - (z - z0) / (z1 - z0);
                    // Heights 90 to 470 spread over the whole picture. The clamp is needed because
                    // pixels at the polygon's edge can map slightly outside it and would otherwise
                    // read beyond the picture.
                    var col = shelf[(int)Math.Clamp(u * shelf.Width, 0, shelf.Width - 1), (int)Math.Clamp((wy - 90) / 380 * shelf.Height, 0, shelf.Height - 1)];
                    // The shelves are painted after Shell and so miss its light. They get a simple
                    // one here, dimmer towards the back and dimmer on the left wall than on the
                    // right.
                    return Shading.Lit(col, side > 0 ? 0.95f - 0.3f * z / RoomScene.Depth : 0.7f - 0.25f * z / RoomScene.Depth, x, y);
                });
                scene.Canvas.Stamp(layer, light: false);
            }
        }
        // A reading desk with a candle and an open book.
        var desk = Table();
        // The open book is drawn into the table's own picture before that is placed, so it takes
        // on the desk's position and scale.
        desk.FillRect(30, 0, 30, 3, Palette.Parchment);
        desk.FillRect(44, 0, 2, 3, Palette.Stone);
        scene.Prop(desk, 135, 480, 180);
        var candle = new Canvas(6, 16);
        candle.FillRect(1, 6, 4, 10, Palette.Parchment);
        candle.FillPolygon(Palette.Gold, (3, 0), (5, 5), (1, 5));
        // The candle shares the desk's depth of 180 and comes after it, so it stands in front at
        // the right size; y = 444 raises it 36 units above the floor.
        scene.Prop(candle, 110, 444, 180);
        Glow(scene, 110, 430, 180, 60, Palette.Gold);
        var books = new Canvas(30, 12);
        books.FillRect(0, 6, 26, 6, Palette.Blood.Darker(0.3f));
        books.FillRect(3, 0, 22, 6, Palette.Frost.Darker(0.4f));
        scene.Prop(books, 70, 480, 80);
    }

    private static void RustedForge(RoomScene scene)
    {
        var rust = Palette.Leather.Darker(0.35f);
        Rgba Smithy(RoomFace face, float x, float y, float z)
        {
            var c = Stone(face, x, y, z).Mix(Palette.Night, 0.15f);
            if (face == RoomFace.Floor) return Tiles(x, z, Palette.Stone.Darker(0.2f), 50).Mix(rust, Shading.Noise((int)(x / 16), (int)(z / 16), 111) * 0.4f);
            // Rust streaks run down the walls from old iron fittings.
            var (u, _) = face is RoomFace.Left or RoomFace.Right ? (z, y) : (x, y);
            // The second noise coordinate is held at 0, so a streak depends only on its place
            // along the wall and runs straight down from y = 120. Dividing by 5 makes it five
            // units wide.
            return Shading.Noise((int)(u / 5), 0, 112) < 0.15f && y > 120 ? c.Mix(rust, 0.55f) : c;
        }
        // The first flame is the forge's fire just in front of the back wall, the second the torch
        // placed at the end of this method.
        Shell(scene, Smithy, (135, 400, RoomScene.Depth - 10, 230), (40, 240, 120, 90));
        scene.Prop(Forge(), 135, 480, RoomScene.Depth);
        Glow(scene, 135, 440, RoomScene.Depth - 10, 120, Palette.Blood);
        // The smaller golden glow goes over the wide red one, which gives the fire a hot core.
        Glow(scene, 135, 450, RoomScene.Depth - 10, 60, Palette.Gold);
        scene.Prop(Anvil(), 100, 480, 160);
        scene.Prop(Barrel(), 215, 480, 180);
        // Chains and old tools hang on the walls.
        foreach (var (x, z) in new[] { (0f, 120f), (270f, 90f), (0f, 230f) })
        {
            var (cx, cy) = RoomScene.P(x, 120, z);
            var k = RoomScene.K(z);
            // Sixteen links, 5 units apart before scaling, alternate between two columns so that
            // the line reads as a chain. The step is multiplied by k, so chains further away are
            // shorter.
            for (var j = 0; j < 16; j++)
                scene.Canvas.Plot((int)cx + (j % 2), (int)(cy + j * 5 * k), rust.Lighter(0.2f));
        }
        scene.Prop(WeaponRack(rusty: true), 245, 420, 260);
        scene.Prop(Torch(), 40, 260, 120);
    }

    private static void WebbedHall(RoomScene scene)
    {
        Shell(scene, (face, x, y, z) => Stone(face, x, y, z).Mix(Palette.Night, 0.25f), (135, 330, 200, 130));
        BackDoor(scene, Palette.Stone.Darker(0.2f));
        var thread = Palette.Ink.WithAlpha(170);
        var c = scene.Canvas;
        // Webs in the near corners can use room units directly as pixels, because the perspective
        // scale at z = 0 is 1. Those in the far corners need P to find their place.
        Web(c, 0, 0, 150, false, thread);
        Web(c, 270, 0, 130, true, thread);
        Web(c, 0, 480, 0, false, thread);
        // Webs across the far corners of the room and strands hanging to the floor.
        var (lx, ly) = RoomScene.P(0, 0, RoomScene.Depth);
        var (rx, ry) = RoomScene.P(270, 0, RoomScene.Depth);
        Web(c, lx, ly, 60, false, thread);
        Web(c, rx, ry, 60, true, thread);
        for (var i = 0; i < 9; i++)
        {
            var x = 20 + i * 28 + (int)(Shading.Noise(i, 5, 121) * 10);
            var top = (int)RoomScene.P(x, 0, 60).Y;
            var len = 100 + (int)(Shading.Noise(i, 6, 122) * 240);
            c.VLine(x, top, top + len, Palette.Ink.WithAlpha(110));
            // Picks strands 1, 4 and 7 of the nine. The cocoon is centred on the strand's lower
            // end, so it hangs from it.
            if (i % 3 == 1)
            {
                // A cocoon wrapped in silk.
                c.FillEllipse(x, top + len, 5, 10, Palette.Ash.Lighter(0.2f));
                c.HLine(x - 4, x + 4, top + len - 3, Palette.Ash.Darker(0.2f));
                c.HLine(x - 4, x + 4, top + len + 3, Palette.Ash.Darker(0.2f));
            }
        }
        scene.Prop(BonePile(3), 200, 480, 120);
        // Eyes in the dark doorway.
        var (dx, dy) = RoomScene.P(135, 420, RoomScene.Depth);
        // Four red pixels, four columns apart, with the inner two one row higher. They must come
        // after BackDoor, which would otherwise paint over them.
        foreach (var ex in new[] { -6, -2, 2, 6 })
            c.Plot((int)dx + ex, (int)dy - (ex is -2 or 2 ? 1 : 0), Palette.Blood);
    }

    private static void FrozenGallery(RoomScene scene)
    {
        var ice = Palette.Frost.Darker(0.2f);
        Shell(scene, (face, x, y, z) => face switch
        {
            RoomFace.Floor => Tiles(x, z, ice.Mix(Palette.Ink, 0.2f), 60),
            RoomFace.Ceiling => Frost(x, z, Palette.Stone),
            RoomFace.Back => Frost(x, y, Palette.Stone),
            _ => Frost(z, y, Palette.Stone),
        }, (135, 200, 300, 200));
        BackDoor(scene, Palette.Ash.Mix(Palette.Frost, 0.4f));
        // Statues rimed with frost stand along the walls.
        foreach (var (x, z) in new[] { (30f, 90f), (240f, 90f), (45f, 220f), (225f, 220f) })
            scene.Prop(Statue(rimed: true), x, 470, z);
        var c = scene.Canvas;
        // The function gives the row from which icicles hang in each column. Here it follows the
        // ceiling's edge near the viewer, while the second call uses the one row where the back
        // wall begins.
        Icicles(c, 0, 270, x => (int)RoomScene.P(x, 0, 5).Y, 1, 30);
        var (bx0, by0) = RoomScene.P(0, 0, RoomScene.Depth);
        var (bx1, _) = RoomScene.P(270, 0, RoomScene.Depth);
        Icicles(c, (int)bx0, (int)bx1, _ => (int)by0, 2, 12);
        // Snow drifts in the corners and flakes in the air.
        var drift = new Canvas(90, 20);
        // The ellipse is centred on the picture's bottom row, so only its upper half fits and
        // makes a mound with a flat foot.
        drift.FillEllipse(45, 20, 45, 14, Palette.Ink.Darker(0.05f));
        scene.Prop(drift, 10, 480, 40);
        scene.Prop(drift, 260, 480, 60);
        for (var i = 0; i < 60; i++)
        {
            // Separate noise numbers for x and y scatter the flakes over the whole picture instead
            // of along a line. They are placed in screen pixels, not in the room.
            int x = (int)(Shading.Noise(i, 7, 131) * RoomScene.Width), y = (int)(Shading.Noise(i, 8, 132) * RoomScene.Height);
            c.Plot(x, y, Palette.Ink);
        }
    }

    private static void SunkenShrine(RoomScene scene)
    {
        var water = Palette.Frost.Darker(0.45f).Mix(Palette.Arcane, 0.2f);
        Rgba Shrine(RoomFace face, float x, float y, float z)
        {
            if (face == RoomFace.Floor) return Water(x, z, water, 141);
            var c = Stone(face, x, y, z).Mix(Palette.Arcane.Darker(0.5f), 0.2f);
            return y > 430 ? c.Mix(water, 0.7f) : c;
        }
        // The room's light comes from in front of the altar, at the same x and z, and the glow
        // further down shares them too.
        Shell(scene, Shrine, (135, 380, RoomScene.Depth - 40, 220));
        // The altar on a step, its small flame the light of the room.
        scene.Prop(Altar(flame: true), 135, 440, RoomScene.Depth - 40);
        Glow(scene, 135, 325, RoomScene.Depth - 40, 70, Palette.Gold);
        scene.Prop(Pillar(Palette.Ash.Darker(0.3f), 400), 40, 460, 180);
        scene.Prop(Pillar(Palette.Ash.Darker(0.3f), 400), 230, 460, 180);
        var broken = Pillar(Palette.Ash.Darker(0.3f), 130);
        scene.Prop(broken, 70, 470, 60);
        var c = scene.Canvas;
        // The flame's reflection and rings on the water.
        var (fx, fy) = RoomScene.P(135, 480, RoomScene.Depth - 50);
        // Ten short lines three rows apart form the reflection. The remainders shift their ends:
        // the first runs from -3 to 3, the second from -2 to 2 and the third from -1 to 3, which
        // makes it ripple.
        for (var j = 0; j < 10; j++) c.HLine((int)fx - 3 + j % 3, (int)fx + 3 - j % 2, (int)fy + 2 + j * 3, Palette.Gold.WithAlpha(140));
        foreach (var (x, z) in new[] { (90f, 100f), (190f, 160f) })
        {
            var (rx, ry) = RoomScene.P(x, 480, z);
            var k = RoomScene.K(z);
            for (var a = 0; a < 40; a++)
            {
                var t = a / 40f * MathF.Tau;
                // Forty points make a circle that is flattened to 22 by 5 because the water is
                // seen at a low angle, and shrunk by k with its distance.
                c.Plot((int)(rx + MathF.Cos(t) * 22 * k), (int)(ry + MathF.Sin(t) * 5 * k), water.Lighter(0.4f));
            }
        }
    }

    private static void ThroneOfBones(RoomScene scene)
    {
        Rgba Hall(RoomFace face, float x, float y, float z)
        {
            var c = Stone(face, x, y, z).Mix(Palette.Blood.Darker(0.6f), 0.25f);
            // The strip within 36 units of the middle, 72 wide, takes the tile pattern in dark red
            // and replaces the tinted stone there.
            return face == RoomFace.Floor && Math.Abs(x - 135) < 36 ? Tiles(x, z, Palette.Blood.Darker(0.5f), 72) : c;
        }
        Shell(scene, Hall, (40, 200, 260, 130), (230, 200, 260, 130));
        scene.Prop(Throne(), 135, 480, RoomScene.Depth - 30);
        foreach (var (x, z, seed) in new[] { (50f, 270f, 1), (215f, 250f, 2), (40f, 120f, 4), (225f, 80f, 5) })
            scene.Prop(BonePile(seed), x, 480, z);
        foreach (var x in new[] { 40f, 230f })
        {
            scene.Prop(Pillar(Palette.Parchment.Darker(0.35f), 300), x, 470, 260);
            // Set 5 units nearer than its pillar and drawn after it, so that the torch appears
            // fixed to the pillar's front. The flames given to Shell are at the pillars' depth of
            // 260.
            scene.Prop(Torch(), x, 200, 255);
            Glow(scene, x, 172, 255, 46, Palette.Gold);
        }
        // Skulls set into the back wall.
        for (var i = 0; i < 6; i++)
            scene.Prop(Skull(), 30 + i * 42, 120 + (i % 2) * 30, RoomScene.Depth);
    }

    private static void WarlordsBarracks(RoomScene scene)
    {
        // BackTorches lights the shell and TorchesOnBack below draws the matching torches, so the
        // two belong together.
        Shell(scene, (face, x, y, z) => face == RoomFace.Floor ? Planks(x, z, Palette.Wood.Darker(0.2f), 30) : Stone(face, x, y, z), BackTorches);
        BackDoor(scene, Palette.Stone, 80, 140, open: false);
        TorchesOnBack(scene);
        scene.Prop(Banner(Palette.Night, Palette.Blood), 135, 210, RoomScene.Depth);
        foreach (var z in new[] { 80f, 190f })
        {
            scene.Prop(Bed(), 35, 480, z);
            scene.Prop(Bed(), 235, 480, z);
        }
        scene.Prop(WeaponRack(rusty: false), 30, 380, 290);
        scene.Prop(WeaponRack(rusty: false), 240, 380, 290);
        // The warlord's armour on its stand.
        var stand = new Canvas(40, 90);
        // The stand is built from back to front: the pole first, then helmet and breastplate over
        // it, and the red strip last on the breastplate.
        stand.FillRect(18, 40, 4, 50, Palette.Wood);
        stand.FillEllipse(20, 10, 8, 9, Palette.Steel.Darker(0.2f));
        stand.FillPolygon(Palette.Steel.Darker(0.1f), (4, 22), (36, 22), (32, 56), (8, 56));
        stand.FillRect(16, 24, 8, 30, Palette.Blood.Darker(0.3f));
        scene.Prop(stand, 135, 470, 270);
        scene.Prop(Crate(), 210, 480, 40);
    }
}
