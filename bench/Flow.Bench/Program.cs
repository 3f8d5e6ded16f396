using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Bench.Flow;
using SkylineWarden.Game.Scenes;

// Scene changes of the menu chain (build and first frame, in process) and the cold start of the
// executable to its first drawn splash frame. Goals: every menu scene under 100 ms, "GameScene" under
// 1 s, the first splash frame under 2 s. Without a DISPLAY the bench runs itself again under xvfb-run,
// so the cold starts do not count the virtual display's own start.
const double MenuGoalMs = 100;
const double GameGoalMs = 1000;
const double ColdStartGoalMs = 2000;

var repeats = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 20;
var runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) && c > 0 ? c : 5;

if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable("SKYLINE_BENCH_WRAPPED") == null)
{
    var self = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
    foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Environment.ProcessPath!, Path.Combine(AppContext.BaseDirectory, "SkylineWarden.Flow.Bench.dll") })
    {
        self.ArgumentList.Add(a);
    }
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) != "dotnet") self.ArgumentList.RemoveAt(self.ArgumentList.Count - 1);
    foreach (var a in args) self.ArgumentList.Add(a);
    self.Environment["SKYLINE_BENCH_WRAPPED"] = "1";
    using var wrapped = Process.Start(self)!;
    wrapped.WaitForExit();
    return wrapped.ExitCode;
}

var ok = true;
Console.WriteLine($"Scene change = build + first frame, headless; first load, then median and worst of {repeats} more.");
Console.WriteLine($"{"#",3} {"scene",-22} {"first ms",10} {"median ms",10} {"worst ms",10} {"goal",8}");
foreach (var s in SceneChangeBench.Run(repeats))
{
    var goal = s.Scene == SceneNames.GameScene ? GameGoalMs : MenuGoalMs;
    var met = s.MaxMs < goal && s.FirstMs < goal;
    ok &= met;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,3} {1,-22} {2,10:F2} {3,10:F2} {4,10:F2} {5,8}", s.BuildIndex, s.Scene, s.FirstMs, s.MedianMs, s.MaxMs, met ? "met" : "MISSED"));
}

Console.WriteLine();
var cold = ColdStartBench.Run(runs);
var coldOk = cold.TrueForAll(t => t < ColdStartGoalMs);
ok &= coldOk;
Console.WriteLine("Cold start to the first drawn splash frame (and exit): " + ColdStartBench.Describe(cold) + (coldOk ? " - goal met" : " - goal MISSED"));
return ok ? 0 : 1;
