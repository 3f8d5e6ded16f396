/*
 * Runs the laser against twenty enemies for a 2 s warm-up, then requires 600 further frames of
 * firing to allocate zero bytes.
 */
using SkylineWarden.Game.Testing.Weapons;

namespace SkylineWarden.Game.Tests.Weapons;

public sealed class LaserAllocationTests : IDisposable
{
    public void Dispose() => GameProcessState.Reset();

    [Fact]
    public void Holding_fire_against_twenty_enemies_allocates_nothing_per_frame_once_warm()
    {
        var range = new LaserRange(targets: 20, radius: 4.5f);
        range.HoldFire(true);
        range.Run(2f);
        var allocated = range.AllocatedOver(600);
        Assert.True(allocated == 0, $"{allocated} bytes over 600 frames of firing");
        // The tick count and the visible beam prove the laser was really firing, not idle, while
        // memory was measured.
        Assert.True(range.Refs.Weapons.Laser.TickCount >= 40);
        Assert.True(range.Refs.Weapons.Beam.Visible);
    }
}
