using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Game.Flow;

/// <summary>The kept ad service as a scene's loader reaches it: a missing one is logged once per loader, then skipped.</summary>
public static class AdServiceLookup
{
    /// <param name="missingMessage">The error line, with the loader's name as its one argument.</param>
    public static MediationHandler? Find(Component owner, ref bool missingLogged, string missingMessage)
    {
        var ads = MediationHandler.Instance;
        if (Objects.Exists(ads)) return ads;
        if (!missingLogged)
        {
            missingLogged = true;
            owner.Log.Error(missingMessage, owner.Name);
        }
        return null;
    }
}
