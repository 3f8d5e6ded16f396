/*
 * Runs the first mode whose flag is found, in the order tested here rather than the order typed,
 * and returns its result as the exit code; with none of these flags, BenchmarkDotNet gets the
 * arguments.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using SkylineWarden.Game.Bench;

if (Array.IndexOf(args, "--quick") >= 0) return QuickRun.Run(Console.Out);
if (Array.IndexOf(args, "--phases") >= 0) return PhasesRun.Run(Console.Out);
if (Array.IndexOf(args, "--warm-up") >= 0) return WarmUpRun.Run(Console.Out);
// Must come before the plain --soak test, or "--combat --soak" would run SoakRun instead.
if (Array.IndexOf(args, "--combat") >= 0) return CombatRun.Run(Console.Out, soak: Array.IndexOf(args, "--soak") >= 0);
if (Array.IndexOf(args, "--soak") >= 0) return SoakRun.Run(Console.Out);
if (Array.IndexOf(args, "--weapons") >= 0) return WeaponsRun.Run(Console.Out);
if (Array.IndexOf(args, "--swaps") >= 0) return SwapsRun.Run(Console.Out);
if (Array.IndexOf(args, "--vehicles") >= 0) return VehicleRun.Run(Console.Out);

var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithId("Short"));
BenchmarkSwitcher.FromAssembly(typeof(GameSceneFrameBenchmark).Assembly).Run(args, config);
return 0;
