using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;

namespace SkylineWarden.Game.Combat;

/// <summary>Tells the animator how fast the navigation agent beside it walks, as the float "Speed", each frame.</summary>
public sealed class AgentSpeedAnimation : Behaviour
{
    public string parameter = "Speed";

    private NavAgent? _agent;
    private Animator? _animator;
    private int _id;

    protected override void OnStart()
    {
        _agent = Get<NavAgent>();
        _animator = Get<Animator>();
        _id = Animator.StringToHash(parameter);
    }

    protected override void OnFrame()
    {
        if (_agent == null || _animator == null) return;
        var v = _agent.Velocity;
        _animator.SetFloat(_id, MathF.Sqrt(v.X * v.X + v.Z * v.Z));
    }
}
