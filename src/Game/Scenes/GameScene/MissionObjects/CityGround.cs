using System.Numerics;
using SkylineWarden.Game.Scenes.GameScene.City;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>Where the city's walkable top lies under a ground point: the asphalt of a street, or the raised pavement of a block.</summary>
public static class CityGround
{
    /// <summary>The asphalt's top (the street slabs stand 0.02 above zero).</summary>
    public const float StreetTop = 0.02f;

    public static bool OnStreet(Vector2 p)
    {
        var half = CityLayout.StreetWidth * 0.5f;
        var length = CityLayout.HalfSize + half;
        if (MathF.Abs(p.X) > length || MathF.Abs(p.Y) > length) return false;
        foreach (var line in CityLayout.StreetLines)
        {
            if (MathF.Abs(p.X - line) <= half || MathF.Abs(p.Y - line) <= half) return true;
        }
        return false;
    }

    public static float Height(Vector2 p)
    {
        if (OnStreet(p)) return StreetTop;
        return MathF.Abs(p.X) <= CityLayout.HalfSize && MathF.Abs(p.Y) <= CityLayout.HalfSize ? CityLayout.CurbHeight : 0f;
    }

    public static Vector3 At(Vector2 p) => new(p.X, Height(p), p.Y);

    /// <summary>The nearest street line's direction from a pavement point, for things that face the street.</summary>
    public static float YawTowardsStreet(Vector2 p)
    {
        var bestX = float.MaxValue;
        var bestZ = float.MaxValue;
        foreach (var line in CityLayout.StreetLines)
        {
            if (MathF.Abs(line - p.X) < MathF.Abs(bestX)) bestX = line - p.X;
            if (MathF.Abs(line - p.Y) < MathF.Abs(bestZ)) bestZ = line - p.Y;
        }
        if (MathF.Abs(bestX) < MathF.Abs(bestZ)) return bestX > 0f ? 90f : -90f;
        return bestZ > 0f ? 0f : 180f;
    }
}
