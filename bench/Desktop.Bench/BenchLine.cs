namespace SkylineWarden.Desktop.Bench;

/// <summary>What one game run printed: ms and bytes allocated per frame, resident memory at the end and its peak in MB.</summary>
public readonly record struct BenchLine(double Ms, double Bytes, double ResidentMb, double PeakMb);
