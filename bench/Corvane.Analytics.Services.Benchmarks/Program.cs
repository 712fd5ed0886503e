using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Corvane.Analytics.Services.Benchmarks.OutboxAppendBenchmarks).Assembly).Run(args);
