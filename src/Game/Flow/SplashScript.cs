using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Flow;

/// <summary>The bare splash: ten seconds after its scene starts it loads build index 1.</summary>
public sealed class SplashScript : Behaviour
{
    private const float Delay = 10f;
    private const int FirstMenuScene = 1;

    protected override void OnStart() => CallLater(nameof(LoadScene), Delay);

    public void LoadScene() => Loop.Scenes.Load(FirstMenuScene);
}
