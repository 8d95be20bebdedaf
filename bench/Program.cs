using BenchmarkDotNet.Running;

// Benchmarks run in process ([InProcess] on each class): the project's file name differs from its
// assembly name, which the out-of-process toolchain cannot follow.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
