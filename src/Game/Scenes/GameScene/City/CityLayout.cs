using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.City;

/// <summary>
/// The city as data: three streets each way across a square of blocks, what stands on each block,
/// building heights in floors, the trees of the park, the spawn points and the palette.
/// </summary>
public static class CityLayout
{
    public const float HalfSize = 90f;
    public const float GroundSize = 600f;
    public const float StreetWidth = 12f;
    public const float CurbHeight = 0.15f;
    public const float Sidewalk = 3f;
    public const float LotGap = 2f;

    /// <summary>Centre lines of the streets, the same for both directions.</summary>
    public static readonly float[] StreetLines = { -45f, 0f, 45f };

    /// <summary>Blocks by row (south to north) and column (west to east).</summary>
    public static readonly BlockKind[][] BlockKinds =
    {
        new[] { BlockKind.Towers, BlockKind.Shops, BlockKind.Shops, BlockKind.Towers },
        new[] { BlockKind.Shops, BlockKind.Lobby, BlockKind.Towers, BlockKind.Shops },
        new[] { BlockKind.Towers, BlockKind.Shops, BlockKind.Park, BlockKind.Towers },
        new[] { BlockKind.Shops, BlockKind.Towers, BlockKind.Shops, BlockKind.Towers },
    };

    public static readonly (int Col, int Row) LobbyBlock = (1, 1);

    public static readonly int[] TowerFloors = { 9, 14, 7, 12, 16, 8, 11, 6, 13 };

    public static readonly int[] ShopFloors = { 2, 3, 2, 4, 3, 2, 5 };

    /// <summary>Trees of the park: offset from its centre and size.</summary>
    public static readonly (float X, float Z, float Size)[] ParkTrees =
    {
        (-10f, -10f, 1.1f), (-6f, 10f, 0.9f), (10f, 9f, 1.2f), (-12f, 4f, 0.8f), (4f, -12f, 1f),
        (12f, -2f, 0.9f), (-3f, -6f, 0.7f), (7f, 4f, 0.8f), (-12f, 13f, 1f), (13f, 13f, 0.9f),
    };

    /// <summary>On the north-south main street, just south of the centre crossing, facing north.</summary>
    public static readonly Vector3 GameSpawn = new(2f, 0.05f, -18f);
    public const float GameSpawnYaw = 0f;
    public const float LobbySpawnYaw = 0f;

    /// <summary>Where the patrol enemies start, on streets and pavements (x and z; they stand on the ground there).</summary>
    public static readonly (float X, float Z)[] EnemyPosts =
    {
        (5f, -32f), (-6f, 14f), (22f, 3f), (-24f, -2f), (46f, -24f), (-44f, 28f),
        (30f, 46f), (-30f, -46f), (46f, 62f), (-62f, 1f), (62f, -45f), (1f, 70f),
    };

    public static readonly Color GrassColor = new(0.36f, 0.56f, 0.3f);
    public static readonly Color AsphaltColor = new(0.2f, 0.21f, 0.23f);
    public static readonly Color MarkingColor = new(0.92f, 0.9f, 0.82f);
    public static readonly Color PavementColor = new(0.66f, 0.65f, 0.62f);
    public static readonly Color PathColor = new(0.78f, 0.7f, 0.55f);
    public static readonly Color WaterColor = new(0.25f, 0.5f, 0.75f);
    public static readonly Color TrunkColor = new(0.42f, 0.3f, 0.2f);
    public static readonly Color LeafColor = new(0.26f, 0.5f, 0.24f);
    public static readonly Color RoofColor = new(0.32f, 0.32f, 0.34f);
    public static readonly Color RoofUnitColor = new(0.6f, 0.62f, 0.64f);
    public static readonly Color LampPostColor = new(0.18f, 0.2f, 0.24f);
    public static readonly Color LampLightColor = new(1f, 0.93f, 0.7f);
    public static readonly Color PlazaColor = new(0.6f, 0.44f, 0.38f);
    public static readonly Color PlazaRingColor = new(0.72f, 0.64f, 0.5f);
    public static readonly Color PlazaWallColor = new(0.55f, 0.52f, 0.5f);
    public static readonly Color StageColor = new(0.3f, 0.34f, 0.5f);

    public static readonly Color[] AwningColors =
    {
        new(0.8f, 0.2f, 0.2f), new(0.15f, 0.5f, 0.35f), new(0.95f, 0.65f, 0.15f), new(0.2f, 0.4f, 0.75f),
    };

    public static readonly Color[] FlagColors =
    {
        new(0.9f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.25f, 0.75f, 0.4f),
    };

    /// <summary>The pavement rectangle of a block (x and z), between the streets around it.</summary>
    public static (Vector2 Min, Vector2 Max) BlockRect(int col, int row) =>
        (new Vector2(Edge(col, false), Edge(row, false)), new Vector2(Edge(col, true), Edge(row, true)));

    // Block i spans from the street before it (or the city edge) to the street after it (or the edge).
    private static float Edge(int index, bool upper)
    {
        var half = StreetWidth * 0.5f;
        if (upper) return index < StreetLines.Length ? StreetLines[index] - half : HalfSize;
        return index == 0 ? -HalfSize : StreetLines[index - 1] + half;
    }
}
