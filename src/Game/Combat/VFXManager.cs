using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// The scene's two shared particle effects, one for deaths and one for hits. Each is a single
/// object: a request moves it to the new point and plays it there. The first live manager is
/// <see cref="instance"/>; a later one stays in the scene unused.
/// </summary>
public sealed class VFXManager : Behaviour
{
    public static VFXManager? instance;

    public ParticleEffect? DieParticleEffect;
    public ParticleEffect? HitParticleEffect;

    protected override void OnLoad()
    {
        if (!Exists(instance)) instance = this;
    }

    /// <summary>Moves the effect to the point's world position (its rotation stays) and plays it.</summary>
    public void PlayParticleEffect(Transform point, ParticleEffect? particleEffect)
    {
        if (!Exists(particleEffect))
        {
            Log.Warning("'{0}': no particle effect to play.", Name);
            return;
        }
        particleEffect!.Transform.Position = point.Position;
        particleEffect.Play();
    }
}
