using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

#pragma warning disable CS8981 // the game's own name for it
/// <summary>A speed pickup: starts the 5 s boost of its bike.</summary>
public sealed class pickupbikespeeduo : Behaviour
#pragma warning restore CS8981
{
    public BikeController? bikeControl;

    public void setspeedtogo()
    {
        if (Exists(bikeControl)) bikeControl!.speed2xstarterfunc();
        else Log.Warning("'{0}': the speed pickup has no bike to boost.", Name);
    }
}
