using System.Diagnostics;
using System.Net.NetworkInformation;

namespace SkylineWarden.Platform.Network;

/// <summary>
/// Online while some network interface other than loopback is up. The answer is kept for a few
/// seconds, since asking the system on every ad call would cost a frame time.
/// </summary>
public sealed class MachineReachability : IReachability
{
    private const double RecheckSeconds = 5.0;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _checkedAt = double.NegativeInfinity;
    private bool _online;

    public bool IsOnline
    {
        get
        {
            var now = _clock.Elapsed.TotalSeconds;
            if (now - _checkedAt >= RecheckSeconds)
            {
                _online = Probe();
                _checkedAt = now;
            }
            return _online;
        }
    }

    private static bool Probe()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
