/*
 * Holds a fixture, its label and the frame times its runs add, from which the median is worked out
 * on each read.
 */
namespace SkylineWarden.Desktop.Bench;

/// <summary>One fixture to time, and what the runs measured.</summary>
public sealed class BenchCase
{
    public BenchCase(string fixture, string label)
    {
        Fixture = fixture;
        Label = label;
    }

    public string Fixture { get; }

    public string Label { get; }

    public List<double> MsPerFrame { get; } = new();

    public double Median
    {
        get
        {
            var sorted = MsPerFrame.OrderBy(x => x).ToArray();
            if (sorted.Length == 0) return double.NaN;
            var mid = sorted.Length / 2;
            // Times 4, 1, 3, 2 sort to 1, 2, 3, 4 and give 2.5.
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }
}
