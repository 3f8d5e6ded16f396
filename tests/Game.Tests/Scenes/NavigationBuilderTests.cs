/*
 * Checks the two walkable surfaces that the gameplay scene bakes, one for the city and one for the
 * lobby plaza. Each test loads the scene through Load, takes a surface from the returned
 * references and asks it about known points: spawn points, a tower lot, places beyond the plaza's
 * edge. Expected positions come from CityLayout and NavigationBuilder, so they follow the layout
 * when it changes.
 */
using System.Numerics;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Navigation;

namespace SkylineWarden.Game.Tests.Scenes;

/// <summary>The walkable surfaces the real "GameScene" builder bakes.</summary>
public sealed class NavigationBuilderTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameSceneRefs Load()
    {
        GameSceneRefs? refs = null;
        _world.Load(SceneNames.GameScene, scene => refs = GameSceneBuilder.BuildWorld(scene));
        return refs!;
    }

    [Fact]
    public void The_city_is_walkable_on_streets_and_plaza_but_not_inside_buildings_and_the_spawn_points_are_joined()
    {
        var refs = Load();
        var city = refs.Navigation.City;
        Assert.True(city.IsWalkable(refs.GameSpawnPoint.Position));
        Assert.True(city.IsWalkable(refs.LobbySpawnPoint.Position));
        Assert.Equal(NavigationBuilder.LobbyArea, city.AreaAt(refs.LobbySpawnPoint.Position));
        Assert.Equal(NavAreas.Walkable, city.AreaAt(refs.GameSpawnPoint.Position));

        var (min, max) = CityLayout.BlockRect(0, 0);
        // The block rectangle is flat, so its Y is the world's Z. The point lies 4 past the
        // sidewalk on both axes, well inside the lot.
        var towerLot = new Vector3(min.X + CityLayout.Sidewalk + 4f, 0f, min.Y + CityLayout.Sidewalk + 4f);
        Assert.False(city.IsWalkable(towerLot), "a tower's lot is built on");

        var corners = new Vector3[4];
        Assert.True(city.FindPath(refs.LobbySpawnPoint.Position, refs.GameSpawnPoint.Position, ref corners) >= 2);
        // A straight path needs only its two ends, so more than two corners means that this one
        // bends on its way across the city.
        Assert.True(city.FindPath(new Vector3(-45f, 0f, -88f), new Vector3(88f, 0f, 45f), ref corners) > 2);
    }

    [Fact]
    public void The_lobby_surface_keeps_to_the_plaza_inside_its_walls()
    {
        var refs = Load();
        var lobby = refs.Navigation.Lobby;
        var (min, max) = NavigationBuilder.Plaza();
        Assert.True(lobby.WalkableCount > 1000);
        Assert.True(lobby.IsWalkable(refs.LobbySpawnPoint.Position));
        // The point is 8 beyond the plaza's edge and the search reaches 10, so the edge is within
        // reach and the answer must lie back inside the plaza.
        Assert.True(lobby.SamplePosition(new Vector3(max.X + 8f, 0f, (min.Y + max.Y) * 0.5f), 10f, out var p));
        Assert.InRange(p.X, min.X, max.X);
        Assert.False(lobby.IsWalkable(new Vector3(max.X + 4f, 0f, (min.Y + max.Y) * 0.5f)));
    }
}
