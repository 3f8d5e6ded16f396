using System.Net.NetworkInformation;

namespace SkylineWarden.Platform.Network;

/// <summary>
/// Online while some network interface other than loopback is up. Asking the system costs most of a
/// millisecond, so a timer thread asks every few seconds and ad calls read the last answer.
/// </summary>
public sealed class MachineReachability : IReachability, IDisposable
{
    private static readonly TimeSpan RecheckEvery = TimeSpan.FromSeconds(5);

    private readonly Timer _timer;
    private volatile bool _online;

    public MachineReachability()
    {
        _online = Probe();
        _timer = new Timer(_ => _online = Probe(), null, RecheckEvery, RecheckEvery);
    }

    public bool IsOnline => _online;

    public void Dispose() => _timer.Dispose();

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
