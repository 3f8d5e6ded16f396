using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Interface;

/// <summary>Hides its object <see cref="LifeTime"/> seconds of game time after every showing; a changed lifetime lasts until the next hide.</summary>
public sealed class DeactiveDelay : Behaviour
{
    public float LifeTime = 3f;

    private float _LifeTime;

    protected override void OnLoad() => _LifeTime = LifeTime;

    protected override void OnEnabled() => CallLater(nameof(Deactivate), LifeTime);

    public void Deactivate() => Object.SetActive(false);

    protected override void OnDisabled() => LifeTime = _LifeTime;
}
