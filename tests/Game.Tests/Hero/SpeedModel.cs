
namespace SkylineWarden.Game.Tests.Hero;

/// <summary>
/// The speed easing of the movement controller worked out in exact decimals, step by step, to compare
/// the controller's float results with: the measured speed is the last step's speed (times 1.2 when
/// flying); outside the 0.1 band around the target it eases by t and is rounded to thousandths (half
/// to even), inside it becomes the target.
/// </summary>
internal static class SpeedModel
{
    /// <param name="start">The speed of the last move before the first step, which was made on foot.</param>
    public static List<decimal> Run(decimal start, decimal target, decimal inputMagnitude, int steps, bool flying = false, decimal t = 0.2m)
    {
        var speeds = new List<decimal>();
        var s = start;
        for (var i = 0; i < steps; i++)
        {
            var measured = flying && i > 0 ? s * 1.2m : s;
            if (measured < target - 0.1m || measured > target + 0.1m)
            {
                s = Math.Round(measured + (target * inputMagnitude - measured) * t, 3, MidpointRounding.ToEven);
            }
            else
            {
                s = target;
            }
            speeds.Add(s);
        }
        return speeds;
    }
}
