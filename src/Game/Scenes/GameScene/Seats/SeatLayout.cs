namespace SkylineWarden.Game.Scenes.GameScene.Seats;

/// <summary>
/// Where the benches and beds of the city stand: world position on the pavement (x, z), the yaw the
/// seated hero faces (0 is north, 90 east), and whether it is a bed.
/// </summary>
public static class SeatLayout
{
    public static readonly (float X, float Z, float Yaw, bool Bed)[] City =
    {
        // On the east pavement of the main street, just behind the game spawn, facing the street.
        (7.6f, -21f, -90f, false),
        (7.6f, -26f, -90f, false),
        // Along the park's paths.
        (25.2f, 30f, -90f, false),
        (19.8f, 14f, 90f, false),
        (30f, 25.2f, 180f, false),
        (14f, 19.8f, 0f, false),
    };

    /// <summary>Beside the home base on the pavement east of it, as offsets from its centre: a bench facing the pad and two beds.</summary>
    public static readonly (float X, float Z, float Yaw, bool Bed)[] HomeBase =
    {
        (7.4f, 4f, -90f, false),
        (7.5f, -3f, 0f, true),
        (7.5f, -7f, 0f, true),
    };
}
