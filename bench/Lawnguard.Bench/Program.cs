using BenchmarkDotNet.Running;

// Micro-benchmarks of the engine's hot paths (BenchmarkDotNet). The program's `bench` verb measures
// whole scenes and levels frame by frame; these measure one pass or one operation each.
//   dotnet run -c Release --project bench/Lawnguard.Bench -- --filter '*'            every benchmark
//   dotnet run -c Release --project bench/Lawnguard.Bench -- --filter '*Animation*'  one class
//   dotnet run -c Release --project bench/Lawnguard.Bench -- --list flat             their names
//   add --job short for a quick look
BenchmarkSwitcher.FromAssembly(typeof(Lawnguard.Bench.AnimationBenchmarks).Assembly).Run(args);
