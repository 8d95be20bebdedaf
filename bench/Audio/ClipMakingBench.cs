using BenchmarkDotNet.Attributes;
using Wheelstand.Audio.Clips;

namespace Wheelstand.Bench.Audio;

/// <summary>Making every game clip at start-up, on all cores (music, ambiences, rewards, six engine sets…).</summary>
[InProcess]
[MemoryDiagnoser]
public class ClipMakingBench
{
    [Benchmark]
    public SoundClips MakeAll() => SoundClips.Make();
}
