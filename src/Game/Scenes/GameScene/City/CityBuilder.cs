/*
 * Generates the static city from the tables in CityLayout and returns the ground, lobby and spawn
 * transforms that other code needs. Build lays the ground and streets, then walks the block grid,
 * giving each block a pavement and filling it by kind, and finishes with lamps, the lobby plaza
 * and the game spawn. Nearly all geometry goes through Visual, which draws a part, or Solid, which
 * adds a collider and layer to one. Flat surfaces are stacked by tiny height differences so they
 * do not flicker, so heights in different methods depend on each other. Nothing is random: the
 * same tables give the same city.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.City;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Game.Scenes.GameScene.City;

/// <summary>
/// The city of a few blocks, laid out from the small tables of <see cref="CityLayout"/>: a grass
/// ground ("mud") on the ground layer, asphalt streets ("Street") with lane dashes and crossings,
/// raised pavements, lit buildings with windows ("Buildings"), street lamps, a park, and the lobby
/// plaza with its spawn point. Every solid part has a box collider.
/// </summary>
public static class CityBuilder
{
    /// <summary>Height of the roof slab's top above the walls.</summary>
    public const float RoofTop = 0.65f;

    /// <summary>
    /// The city root is never moved here, and parts are placed partly by local centre and partly by
    /// world position. The two agree only while the root stays at the origin, unrotated and
    /// unscaled.
    /// </summary>
    public static CityRefs Build(Scene scene)
    {
        var city = scene.Create("City").Transform;
        var ground = Ground(scene, city);
        Streets(scene, city);
        for (var row = 0; row < CityLayout.BlockKinds.Length; row++)
        {
            for (var col = 0; col < CityLayout.BlockKinds[row].Length; col++)
            {
                var (min, max) = CityLayout.BlockRect(col, row);
                var kind = CityLayout.BlockKinds[row][col];
                Pavement(scene, city, min, max, kind == BlockKind.Park ? CityLayout.GrassColor : CityLayout.PavementColor);
                // A Lobby block gets only its pavement here. Its plaza is built after the loop
                // from CityLayout.LobbyBlock, so that entry must name the same block as the table,
                // or the plaza lands on another block.
                switch (kind)
                {
                    case BlockKind.Towers:
                    case BlockKind.Shops:
                        // The seed numbers the blocks, for example row 1, column 2 gives 6. It
                        // stays distinct as long as a row has no more than four blocks.
                        Buildings(scene, city, min, max, kind, row * 4 + col);
                        break;
                    case BlockKind.Park:
                        Park(scene, city, min, max);
                        break;
                }
            }
        }
        Lamps(scene, city);
        var (lobby, zone, lobbySpawn) = LobbyPlaza(scene, city);
        var gameSpawn = scene.Create("GameSpawnPoint", city).Transform;
        gameSpawn.Position = CityLayout.GameSpawn;
        gameSpawn.Rotation = MathX.Euler(0f, CityLayout.GameSpawnYaw, 0f);
        return new CityRefs(ground, lobby, zone, lobbySpawn, gameSpawn);
    }

    private static SceneObject Ground(Scene scene, Transform city)
    {
        // One unit thick and centred at -0.5, so the top lies exactly at height 0, the base for
        // all other heights.
        var ground = Solid(scene, city, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(CityLayout.GroundSize, 1f, CityLayout.GroundSize),
            CityLayout.GrassColor, GameLayers.Ground);
        ground.Tag = GameTags.Mud;
        // Unseen walls at the edge of the world, so nothing walks off into the void.
        var edge = CityLayout.GroundSize * 0.5f;
        // Each tuple is a wall's centre x and z, then its size along x and z. The walls are 50
        // high and centred at 25, so they start at ground level, and they have a collider but no
        // renderer.
        foreach (var (x, z, sx, sz) in new[] { (edge, 0f, 1f, 2f * edge), (-edge, 0f, 1f, 2f * edge), (0f, edge, 2f * edge, 1f), (0f, -edge, 2f * edge, 1f) })
        {
            var wall = scene.Create("WorldEdge", city);
            wall.Layer = GameLayers.Buildings;
            wall.Transform.Position = new Vector3(x, 25f, z);
            wall.Add<BoxCollider>().Size = new Vector3(sx, 50f, sz);
        }
        return ground;
    }

    private static void Streets(Scene scene, Transform city)
    {
        // Runs half a street width past HalfSize at both ends, enough to fill the corner with a
        // street centred on that edge.
        var length = CityLayout.HalfSize * 2f + CityLayout.StreetWidth;
        var i = 0;
        foreach (var line in CityLayout.StreetLines)
        {
            Street(scene, city, "Street EW " + i, new Vector3(0f, -0.08f, line), new Vector3(length, 0.2f, CityLayout.StreetWidth));
            // The two directions overlap at junctions, so this one is 0.001 higher: tops at 0.02
            // and 0.021. With equal heights the surfaces would flicker.
            Street(scene, city, "Street NS " + i, new Vector3(line, -0.079f, 0f), new Vector3(CityLayout.StreetWidth, 0.2f, length));
            Dashes(scene, city, line, alongX: true);
            Dashes(scene, city, line, alongX: false);
            i++;
        }
        foreach (var x in CityLayout.StreetLines)
        {
            // The same lines serve both axes, so pairing each with each gives all the junctions.
            foreach (var z in CityLayout.StreetLines) Crossings(scene, city, x, z);
        }
    }

    private static void Street(Scene scene, Transform city, string name, Vector3 centre, Vector3 size)
    {
        var street = Solid(scene, city, name, centre, size, CityLayout.AsphaltColor, GameLayers.Ground);
        street.Tag = GameTags.Street;
    }

    private static void Dashes(Scene scene, Transform city, float line, bool alongX)
    {
        var half = CityLayout.HalfSize;
        // A dash every 6 units, 2.6 long, leaves gaps of 3.4.
        for (var d = -half + 3f; d < half; d += 6f)
        {
            // Keeps dashes out of junctions and off the crossings. A kept dash is centred at least
            // 3.5 beyond the street edge and is 1.3 long to each side, so it ends no nearer than
            // 2.2, just where the crossing stripes stop. Change these numbers together with those
            // in Crossings.
            if (NearStreetLine(d, CityLayout.StreetWidth * 0.5f + 3.5f)) continue;
            // Centred at 0.025 and 0.01 thick, the paint spans 0.02 to 0.03 and so shows above
            // both street directions.
            var p = alongX ? new Vector3(d, 0.025f, line) : new Vector3(line, 0.025f, d);
            var s = alongX ? new Vector3(2.6f, 0.01f, 0.22f) : new Vector3(0.22f, 0.01f, 2.6f);
            Visual(scene, city, "Dash", PrimitiveShape.Box, p, s, CityLayout.MarkingColor);
        }
    }

    private static void Crossings(Scene scene, Transform city, float x, float z)
    {
        // Centres the 2-long stripes 1.2 outside the junction, so they cover 0.2 to 2.2 beyond its
        // edge.
        var edge = CityLayout.StreetWidth * 0.5f + 1.2f;
        // Five stripes 1.4 apart, at -2.8 to 2.8, on each of the four arms. With a stripe width of
        // 0.7, the crossing is 6.3 wide.
        for (var k = -2; k <= 2; k++)
        {
            var o = k * 1.4f;
            Visual(scene, city, "Crossing", PrimitiveShape.Box, new Vector3(x + o, 0.025f, z + edge), new Vector3(0.7f, 0.01f, 2f), CityLayout.MarkingColor);
            Visual(scene, city, "Crossing", PrimitiveShape.Box, new Vector3(x + o, 0.025f, z - edge), new Vector3(0.7f, 0.01f, 2f), CityLayout.MarkingColor);
            Visual(scene, city, "Crossing", PrimitiveShape.Box, new Vector3(x + edge, 0.025f, z + o), new Vector3(2f, 0.01f, 0.7f), CityLayout.MarkingColor);
            Visual(scene, city, "Crossing", PrimitiveShape.Box, new Vector3(x - edge, 0.025f, z + o), new Vector3(2f, 0.01f, 0.7f), CityLayout.MarkingColor);
        }
    }

    private static void Pavement(Scene scene, Transform city, Vector2 min, Vector2 max, Color color)
    {
        var centre = (min + max) * 0.5f;
        var size = max - min;
        // The sums put the top exactly at CurbHeight and the bottom at -0.1, so the slab is sunk
        // into the ground and leaves no gap. The Y of the block's Vector2 is world Z.
        Solid(scene, city, "Pavement", new Vector3(centre.X, CityLayout.CurbHeight * 0.5f - 0.05f, centre.Y),
            new Vector3(size.X, CityLayout.CurbHeight + 0.1f, size.Y), color, GameLayers.Ground);
    }

    private static void Buildings(Scene scene, Transform city, Vector2 min, Vector2 max, BlockKind kind, int seed)
    {
        var inner = CityLayout.Sidewalk;
        var lots = kind == BlockKind.Towers ? 2 : 3;
        // Takes the sidewalk off both sides and the gaps between lots, then shares out the rest.
        // For instance, a 40 wide block with a sidewalk of 3 and gaps of 2 gives two tower lots of
        // 16 or three shop lots of 10. The block must be big enough for the result to exceed the
        // largest inset, 1.6.
        var width = (max.X - min.X - 2f * inner - (lots - 1) * CityLayout.LotGap) / lots;
        var depth = (max.Y - min.Y - 2f * inner - CityLayout.LotGap) / 2f;
        for (var lx = 0; lx < lots; lx++)
        {
            for (var lz = 0; lz < 2; lz++)
            {
                // Drives all the variation of a building: floors, inset, facade and awning. Seed 6
                // with lx 1 and lz 1 gives 46. It is not a unique id, since a block's last shop
                // lot (7 * seed + 7) can share its number with the next block's first lot.
                var n = seed * 7 + lx * 3 + lz;
                var floors = kind == BlockKind.Towers ? CityLayout.TowerFloors[n % CityLayout.TowerFloors.Length] : CityLayout.ShopFloors[n % CityLayout.ShopFloors.Length];
                // Shrinks the building by 0, 0.8 or 1.6 in total. It stays centred in its lot, so
                // half of that comes off each side.
                var inset = (n % 3) * 0.8f;
                var x = min.X + inner + lx * (width + CityLayout.LotGap) + width * 0.5f;
                var z = min.Y + inner + lz * (depth + CityLayout.LotGap) + depth * 0.5f;
                Building(scene, city, new Vector3(x, CityLayout.CurbHeight, z), new Vector3(width - inset, floors * BuildingMesh.FloorHeight, depth - inset), n);
            }
        }
    }

    /// <summary>
    /// The foot is the middle of the base, at pavement height. The size goes into the mesh and not
    /// into the object's scale, so child parts can be placed in plain units without being
    /// stretched.
    /// </summary>
    private static void Building(Scene scene, Transform city, Vector3 foot, Vector3 size, int n)
    {
        var obj = scene.Create("Building", city);
        obj.Tag = GameTags.Buildings;
        obj.Layer = GameLayers.Buildings;
        obj.Transform.Position = foot;
        var renderer = obj.Add<MeshRenderer>();
        renderer.Mesh = BuildingMesh.Make(size);
        renderer.Material = new Material(Color.White) { Texture = FacadeTextures.Get(n) };
        renderer.Static = true;
        // Up to the top of the roof slab drawn over the walls, so a hero landing on a roof stands on it, not in it.
        var box = obj.Add<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y + RoofTop, size.Z);
        box.Center = new Vector3(0f, (size.Y + RoofTop) * 0.5f, 0f);
        var roof = FacadeTextures.Walls[n % FacadeTextures.Count];
        var trim = new Color(roof.R * 0.6f, roof.G * 0.6f, roof.B * 0.62f);
        // The parapet overhangs the walls by 0.2 and tops out at 0.6 above them; the roof slab
        // inside it reaches 0.35 + 0.3 = 0.65. That is RoofTop, so moving or thickening the slab
        // means changing the constant, or the collider no longer matches.
        Visual(scene, obj.Transform, "Parapet", PrimitiveShape.Box, new Vector3(0f, size.Y + 0.3f, 0f), new Vector3(size.X + 0.4f, 0.6f, size.Z + 0.4f), trim);
        Visual(scene, obj.Transform, "Roof", PrimitiveShape.Box, new Vector3(0f, size.Y + 0.35f, 0f), new Vector3(size.X - 0.6f, 0.6f, size.Z - 0.6f), CityLayout.RoofColor);
        // Its underside is 0.3 above the walls, inside the roof slab, so no gap shows. It has its
        // own collider because the building's box ends at the slab.
        Solid(scene, obj.Transform, "RoofUnit", new Vector3(size.X * 0.2f, size.Y + 1.2f, -size.Z * 0.15f), new Vector3(2.4f, 1.8f, 2.4f), CityLayout.RoofUnitColor, GameLayers.Buildings);
        // Chosen by height, not by block kind. The awning is 1.4 deep and centred 0.7 out, so its
        // back edge touches the +Z wall.
        if (size.Y < 12f)
        {
            var awning = CityLayout.AwningColors[n % CityLayout.AwningColors.Length];
            Visual(scene, obj.Transform, "Awning", PrimitiveShape.Box, new Vector3(0f, 3.1f, size.Z * 0.5f + 0.7f), new Vector3(size.X * 0.8f, 0.15f, 1.4f), awning);
        }
    }

    private static void Park(Scene scene, Transform city, Vector2 min, Vector2 max)
    {
        var centre = (min + max) * 0.5f;
        Visual(scene, city, "Path", PrimitiveShape.Box, new Vector3(centre.X, CityLayout.CurbHeight + 0.01f, centre.Y), new Vector3(3f, 0.02f, max.Y - min.Y - 4f), CityLayout.PathColor);
        // Raised by 0.001 over the first path because the two cross in the middle. Both stop 2
        // short of the block's edges.
        Visual(scene, city, "Path", PrimitiveShape.Box, new Vector3(centre.X, CityLayout.CurbHeight + 0.011f, centre.Y), new Vector3(max.X - min.X - 4f, 0.02f, 3f), CityLayout.PathColor);
        Visual(scene, city, "Pond", PrimitiveShape.Cylinder, new Vector3(centre.X + 8f, CityLayout.CurbHeight + 0.02f, centre.Y - 8f), new Vector3(8f, 0.02f, 6f), CityLayout.WaterColor);
        foreach (var (dx, dz, s) in CityLayout.ParkTrees) Tree(scene, city, new Vector3(centre.X + dx, CityLayout.CurbHeight, centre.Y + dz), s);
    }

    private static void Tree(Scene scene, Transform city, Vector3 foot, float size)
    {
        // All measures scale with size. The centre height equals the vertical scale, which rests
        // the base on the foot for a cylinder mesh two units tall; lamp posts and flag poles
        // follow the same rule.
        Visual(scene, city, "Trunk", PrimitiveShape.Cylinder, foot + new Vector3(0f, 1.2f * size, 0f), new Vector3(0.35f * size, 1.2f * size, 0.35f * size), CityLayout.TrunkColor);
        Visual(scene, city, "Crown", PrimitiveShape.Sphere, foot + new Vector3(0f, 3.2f * size, 0f), new Vector3(3f * size, 2.8f * size, 3f * size), CityLayout.LeafColor);
    }

    private static void Lamps(Scene scene, Transform city)
    {
        // One unit beyond the street edge, so lamps stand on the pavement, on one side of each
        // street: +Z for those along X, and -X for those along Z.
        var offset = CityLayout.StreetWidth * 0.5f + 1f;
        var half = CityLayout.HalfSize;
        foreach (var line in CityLayout.StreetLines)
        {
            for (var d = -half + 10f; d < half; d += 20f)
            {
                // Skips spots within a full street width of a crossing street's centre, which
                // would put a lamp in or right beside the junction.
                if (NearStreetLine(d, CityLayout.StreetWidth)) continue;
                Lamp(scene, city, new Vector3(d, CityLayout.CurbHeight, line + offset));
                Lamp(scene, city, new Vector3(line - offset, CityLayout.CurbHeight, d));
            }
        }
    }

    private static void Lamp(Scene scene, Transform city, Vector3 foot)
    {
        Visual(scene, city, "LampPost", PrimitiveShape.Cylinder, foot + new Vector3(0f, 2.2f, 0f), new Vector3(0.14f, 2.2f, 0.14f), CityLayout.LampPostColor);
        var bulb = Visual(scene, city, "LampLight", PrimitiveShape.Sphere, foot + new Vector3(0f, 4.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), CityLayout.LampLightColor);
        // Drawn in its full colour whatever the scene lighting; no light source is added.
        bulb.Material.Unlit = true;
    }

    private static (Transform Area, BoxCollider Zone, Transform Spawn) LobbyPlaza(Scene scene, Transform city)
    {
        var (min, max) = CityLayout.BlockRect(CityLayout.LobbyBlock.Col, CityLayout.LobbyBlock.Row);
        var centre = (min + max) * 0.5f;
        var area = scene.Create("LobbyArea", city).Transform;
        // The area's origin is the block's centre at pavement height, so the local heights below
        // are measured from the pavement.
        area.Position = new Vector3(centre.X, CityLayout.CurbHeight, centre.Y);
        var size = max - min - new Vector2(2f * CityLayout.Sidewalk);
        var zone = area.Object.Add<BoxCollider>();
        zone.IsTrigger = true;
        // The trigger ends 1 inside the tiles on each side and, with its centre at 1, spans
        // heights 0 to 2.
        zone.Size = new Vector3(size.X - 2f, 2f, size.Y - 2f);
        zone.Center = new Vector3(0f, 1f, 0f);
        Visual(scene, area, "Tiles", PrimitiveShape.Box, new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Y), CityLayout.PlazaColor);
        Visual(scene, area, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(12f, 0.02f, 12f), CityLayout.PlazaRingColor);
        var stage = Solid(scene, area, "Stage", new Vector3(0f, 0.15f, 0f), new Vector3(6f, 0.3f, 6f), CityLayout.StageColor, GameLayers.Ground);
        _ = stage;
        // Low walls around the plaza, open in the middle of each side.
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        // Length of each wall piece; two pieces run inwards from the corners on each side. With hx
        // = 15 a piece is 6, leaving an opening of 30 - 12 = 18. The same length is used on all
        // four sides, and hx must exceed 3 for it to be positive.
        var wall = (hx - 3f) * 0.5f;
        // The sign s picks one of two opposite sides, so each pass places four pieces, eight in
        // total.
        foreach (var s in new[] { -1f, 1f })
        {
            Solid(scene, area, "PlazaWall", new Vector3(-hx + wall * 0.5f, 0.35f, s * hz), new Vector3(wall, 0.7f, 0.5f), CityLayout.PlazaWallColor, GameLayers.Buildings);
            Solid(scene, area, "PlazaWall", new Vector3(hx - wall * 0.5f, 0.35f, s * hz), new Vector3(wall, 0.7f, 0.5f), CityLayout.PlazaWallColor, GameLayers.Buildings);
            Solid(scene, area, "PlazaWall", new Vector3(s * hx, 0.35f, -hz + wall * 0.5f), new Vector3(0.5f, 0.7f, wall), CityLayout.PlazaWallColor, GameLayers.Buildings);
            Solid(scene, area, "PlazaWall", new Vector3(s * hx, 0.35f, hz - wall * 0.5f), new Vector3(0.5f, 0.7f, wall), CityLayout.PlazaWallColor, GameLayers.Buildings);
        }
        for (var k = 0; k < CityLayout.FlagColors.Length; k++)
        {
            // Spreads the flags evenly over an ellipse 2 inside the walls, starting at 45 degrees.
            // Four colours would give 45, 135, 225 and 315, towards the corners and clear of the
            // openings. With no colours the loop does not run, so nothing divides by zero.
            var a = k * MathF.Tau / CityLayout.FlagColors.Length + MathF.PI / 4f;
            var p = new Vector3(MathF.Cos(a) * (hx - 2f), 0f, MathF.Sin(a) * (hz - 2f));
            Visual(scene, area, "FlagPole", PrimitiveShape.Cylinder, p + new Vector3(0f, 3f, 0f), new Vector3(0.12f, 3f, 0.12f), CityLayout.LampPostColor);
            // Shifted by half its width, so the flag's edge meets the pole instead of its middle.
            Visual(scene, area, "Flag", PrimitiveShape.Box, p + new Vector3(0.7f, 5.2f, 0f), new Vector3(1.4f, 0.9f, 0.05f), CityLayout.FlagColors[k]);
        }
        var sign = scene.Create("LobbySign", area);
        // Low enough to stay in view of the follow camera at the lobby spawn point.
        sign.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var label = sign.Add<TextLabel3D>();
        label.Text = "LOBBY";
        label.Size = 1f;
        label.Colour = new Vector4(1f, 0.85f, 0.3f, 1f);
        var spawn = scene.Create("LobbySpawnPoint", area).Transform;
        // The stage reaches 3 from the centre, so -6 starts the player clear of it, slightly above
        // the tiles. The position is local to the plaza, while the rotation is set in world space.
        spawn.LocalPosition = new Vector3(0f, 0.05f, -6f);
        spawn.Rotation = MathX.Euler(0f, CityLayout.LobbySpawnYaw, 0f);
        return (area, zone, spawn);
    }

    /// <summary>
    /// Works for either axis, since X and Z share the same lines. The test is strict: a spot
    /// exactly at the limit counts as clear.
    /// </summary>
    private static bool NearStreetLine(float d, float within)
    {
        foreach (var line in CityLayout.StreetLines)
        {
            if (MathF.Abs(d - line) < within) return true;
        }
        return false;
    }

    /// <summary>A visible box with a matching collider on the given layer.</summary>
    private static SceneObject Solid(Scene scene, Transform parent, string name, Vector3 localCentre, Vector3 size, Color color, int layer)
    {
        var r = Visual(scene, parent, name, PrimitiveShape.Box, localCentre, size, color);
        var obj = r.Object;
        obj.Layer = layer;
        // The part is already scaled to its size, so a unit box fits it; passing the size here
        // would apply it twice.
        obj.Add<BoxCollider>().Size = Vector3.One;
        return obj;
    }

    // The city never moves: its parts may be merged for drawing.
    private static MeshRenderer Visual(Scene scene, Transform parent, string name, PrimitiveShape shape, Vector3 localCentre, Vector3 scale, Color color)
    {
        var r = PrimitivePart.Create(scene, name, parent, shape, localCentre, scale, color);
        r.Static = true;
        return r;
    }
}
