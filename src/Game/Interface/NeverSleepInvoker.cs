using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Application;

namespace SkylineWarden.Game.Interface;

/// <summary>Keeps the screen from dimming or locking while the game runs: asks the host once, before its first frame.</summary>
public sealed class NeverSleepInvoker : Behaviour
{
    /// <summary>The host application's services (scene-set).</summary>
    public ApplicationServices? Application;

    protected override void OnStart()
    {
        if (Application == null)
        {
            Log.Warning("'{0}': no application services; the screen may still go to sleep.", Name);
            return;
        }
        Application.ScreenNeverSleeps = true;
    }
}
