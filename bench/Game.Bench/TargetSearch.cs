/*
 * Builds a populated scene and refuses to hand it out unless the hero's detection sphere overlaps
 * enough colliders, so a timing of Find cannot quietly run on too small a crowd.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Testing.Weapons;

namespace SkylineWarden.Game.Bench;

/// <summary>"GameScene"'s world with a given number of enemies all inside the hero's detection sphere, for timing the laser's target search.</summary>
public sealed class TargetSearch
{
    private TargetSearch(LaserRange range, int candidates)
    {
        Range = range;
        Candidates = candidates;
        // Read from a static, so the range has to be built first, as Build does.
        Detector = PlayerObjsDetection.instance ?? throw new InvalidOperationException("the scene has no detection sphere");
        var found = new List<Engine.Physics.Collider>();
        // Uses the detector's own centre, radius and layers; with 100 candidates, 99 colliders
        // found throws and 100 passes.
        var n = range.Loop.Physics.SphereOverlap(Detector.Transform.Position, Detector.detectionRadius, Detector.detectableLayers, found);
        if (n < candidates) throw new InvalidOperationException($"only {n} of the {candidates} candidates are inside the sphere");
    }

    public LaserRange Range { get; }

    public int Candidates { get; }

    public PlayerObjsDetection Detector { get; }

    public static TargetSearch Build(int candidates) => new(new LaserRange(candidates, radius: 4.8f), candidates);

    public Transform? Find() => Detector.GetClosestObject();
}
