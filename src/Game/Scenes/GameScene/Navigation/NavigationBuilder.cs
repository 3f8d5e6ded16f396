using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Scenes.GameScene.City;

namespace SkylineWarden.Game.Scenes.GameScene.Navigation;

/// <summary>
/// Bakes the walkable surfaces once the city stands: the streets, pavements and park of the whole
/// city (ground layer) minus the buildings, walls and props (buildings layer), with the lobby plaza as
/// its own area; and the plaza alone, inside its low walls, for the lobby avatars to wander on.
/// </summary>
public static class NavigationBuilder
{
    public const float CellSize = 0.5f;
    public const float Margin = 2f;
    public const int LobbyArea = 1;

    public static NavigationRefs Build(Scene scene, CityRefs city)
    {
        var (plazaMin, plazaMax) = Plaza();
        var cityObj = scene.Create("CityNavSurface");
        var citySurface = cityObj.Add<NavSurface>();
        var half = CityLayout.HalfSize + Margin;
        var settings = Settings(new Vector2(-half, -half), new Vector2(half, half));
        settings.Areas.Add(new NavAreaRegion(plazaMin, plazaMax, LobbyArea));
        citySurface.Bake(settings);

        var lobby = scene.Create("LobbyNavSurface", city.LobbyArea).Add<NavSurface>();
        lobby.Bake(Settings(plazaMin, plazaMax));
        return new NavigationRefs(citySurface, lobby);
    }

    /// <summary>The plaza's floor inside its walls, in world x and z.</summary>
    public static (Vector2 Min, Vector2 Max) Plaza()
    {
        var (min, max) = CityLayout.BlockRect(CityLayout.LobbyBlock.Col, CityLayout.LobbyBlock.Row);
        var inset = new Vector2(CityLayout.Sidewalk);
        return (min + inset, max - inset);
    }

    private static NavBakeSettings Settings(Vector2 min, Vector2 max) => new()
    {
        Min = min,
        Max = max,
        CellSize = CellSize,
        WalkableLayers = LayerMask.FromLayer(GameLayers.Ground),
        ObstacleLayers = LayerMask.FromLayer(GameLayers.Buildings),
        AgentRadius = 0.35f,
        StepHeight = 0.35f,
        AgentHeight = 1.8f,
        MaxGroundHeight = 1f,
    };
}
