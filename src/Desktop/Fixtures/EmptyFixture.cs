using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>Only a camera and its sky: the baseline the renderer benchmark compares against.</summary>
public static class EmptyFixture
{
    public static void Build(Scene scene) => FixtureCamera.Create(scene, new Vector3(0, 1, -6));
}
