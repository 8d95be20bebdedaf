using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Wheelstand.Bench.Audio;

/// <summary>Runs the sound benchmarks inside the bench process (no generated project), with allocation counts.</summary>
public sealed class AudioBenchConfig : ManualConfig
{
    public AudioBenchConfig()
    {
        AddJob(Job.Default.WithToolchain(InProcessNoEmitToolchain.Instance));
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
