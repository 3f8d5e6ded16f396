using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>Swings the character display gently left and right of facing the camera, so the hero's front and sides both show.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>The yaw that faces the selection camera (it looks along +Z, the models face +Z).</summary>
    public float facingYaw = 180f;
    public float swingDegrees = 38f;
    public float periodSeconds = 7f;

    private float _elapsed;

    protected override void OnStart() => Transform.LocalRotation = MathX.Euler(0f, facingYaw, 0f);

    protected override void OnFrame()
    {
        _elapsed = (_elapsed + Time.Delta) % periodSeconds;
        var yaw = facingYaw + swingDegrees * MathF.Sin(_elapsed / periodSeconds * MathF.Tau);
        Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
    }
}
