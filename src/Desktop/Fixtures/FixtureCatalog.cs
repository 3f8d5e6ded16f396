/*
 * Maps each fixture name to the delegate that builds its scene. GameSession looks the --fixture
 * name up with TryGet, registers the delegate as a scene under that name and loads it; on a miss
 * it logs Names and stops with a bad-arguments code.
 */
using SkylineWarden.Desktop.Ads;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>Small scenes for the window tests and the renderer benchmark, started with --fixture NAME.</summary>
public static class FixtureCatalog
{
    /// <summary>
    /// Built once, when the class is first used; ToArray runs the crowd and mission queries then,
    /// but no scene is built until its delegate is called.
    /// </summary>
    private static readonly (string Name, Action<Scene> Build)[] All = new (string, Action<Scene>)[]
    {
        ("empty", EmptyFixture.Build),
        ("showcase", ShowcaseFixture.Build),
        ("sides", SidesFixture.Build),
        ("effects", EffectsFixture.Build),
        (AdShowcaseFixture.Name, AdShowcaseFixture.Build),
        (AdShowcaseFixture.BannersName, AdShowcaseFixture.BuildBanners),
        ("primitives-200", s => PrimitivesFixture.Build(s, 200)),
        ("primitives-2000", s => PrimitivesFixture.Build(s, 2000)),
        (BikeRideFixture.BikeName, s => BikeRideFixture.Build(s, hover: false)),
        (BikeRideFixture.HoverName, s => BikeRideFixture.Build(s, hover: true)),
        (DriveFixture.Name, DriveFixture.Build),
        (CityStaticFixture.Name, CityStaticFixture.Build),
        (CombatFixture.Name, CombatFixture.Build),
    }.Concat(CrowdFixture.Variants.Select(v => (v.Name, (Action<Scene>)(s => CrowdFixture.Build(s, v.Parts))))).Concat(MissionStepFixture.All()).ToArray();

    public static IEnumerable<string> Names => All.Select(f => f.Name);

    /// <summary>
    /// Compares names exactly, case included, and the first match wins. On a miss build is an empty
    /// action, not null, so the result decides whether to use it.
    /// </summary>
    public static bool TryGet(string name, out Action<Scene> build)
    {
        foreach (var f in All)
        {
            if (f.Name != name) continue;
            build = f.Build;
            return true;
        }
        build = _ => { };
        return false;
    }
}
