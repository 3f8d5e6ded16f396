namespace SkylineWarden.Platform.Hosting;

/// <summary>A stand-in whose simulated latencies run on the host's real clock, also while the game's frames are held.</summary>
public interface IRealTimeStandIn
{
    void Tick(float realDelta);
}
