using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The bike's surface probe: every <see cref="Coroutinewaittime"/> seconds a ray straight down tells
/// whether the bike is off the track: on "mud", or on a "Street" at a texture coordinate beyond
/// <see cref="pCoordlimits"/> on both axes. A probe that hits nothing keeps the last answer.
/// </summary>
public sealed class TextureRayCast : Behaviour
{
    public Vector2 pCoord;
    public Vector2 pCoordlimits = new(1f, 1f);
    public float Coroutinewaittime = 0.25f;
    public float rayrange = 2f;
    public LayerMask layer = LayerMask.Everything;
    public bool outoftrack;

    /// <summary>The ray starts this far above the object's origin, which rests on the ground.</summary>
    public float RayLift = 0.5f;

    private Wait? _interval;
    private float _intervalFor = float.NaN;

    protected override void OnLoad() => StartRoutine(checkHit());

    public IEnumerator checkHit()
    {
        while (true)
        {
            if (_intervalFor != Coroutinewaittime)
            {
                _intervalFor = Coroutinewaittime;
                _interval = Wait.Seconds(Coroutinewaittime);
            }
            yield return _interval;
            Probe();
        }
    }

    /// <summary>One probe now.</summary>
    public void Probe()
    {
        var origin = Transform.Position + Transform.Up * RayLift;
        if (!Loop.Physics.RayCast(origin, -Transform.Up, rayrange + RayLift, layer, false, out var hit)) return;
        var surface = hit.Collider.Object;
        var rendered = surface.Get<MeshRenderer>() != null;
        if (rendered && surface.CompareTag(GameTags.Street))
        {
            pCoord = hit.TextureCoord;
            outoftrack = pCoord.X > pCoordlimits.X && pCoord.Y > pCoordlimits.Y;
            return;
        }
        outoftrack = rendered && surface.CompareTag(GameTags.Mud);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(outoftrack);
        hasher.Add(pCoord.X);
        hasher.Add(pCoord.Y);
    }
}
