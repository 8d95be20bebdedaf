using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// The six engine sound sets, by sound id: light two-stroke single, medium parallel twin, heavy
/// inline four, screaming sport four, thumping quad single, loping big V-twin. Each set is laid out
/// as the bank reads it: 0 and 1 revs, 2 a short blip, 3 the idle loop, 4 landing, 5 show revving.
/// </summary>
static class EngineSounds
{
    public static readonly EngineCharacter[] characters =
    {
        new() { name = "Light", strokes = 2, firingAngles = new[] { 0f }, idleRpm = 1900f, maxRpm = 11500f, pulseHz = 3000f, bark = 1f, burstNoise = 0.5f,
            bodyHz = 150f, bodyGain = 0.3f, pipeHz = new[] { 330f, 950f }, pipeQ = new[] { 3f, 4f }, pipeFollowsRpm = true, brightness = 6000f,
            roughness = 0.25f, wobble = 0.02f, intake = 0.15f, mechanical = 0.06f, drive = 2.6f, popChance = 0.02f },
        new() { name = "Medium", firingAngles = new[] { 0f, 360f }, idleRpm = 1300f, maxRpm = 9500f, pulseHz = 1400f, bark = 0.7f, burstNoise = 0.3f,
            bodyHz = 95f, bodyGain = 0.6f, pipeHz = new[] { 185f, 530f }, brightness = 3600f,
            roughness = 0.18f, wobble = 0.015f, intake = 0.1f, mechanical = 0.05f, drive = 1.8f, popChance = 0.04f },
        new() { name = "Heavy", firingAngles = new[] { 0f, 180f, 360f, 540f }, idleRpm = 1050f, maxRpm = 9000f, pulseHz = 1000f, bark = 0.5f, burstNoise = 0.2f,
            bodyHz = 70f, bodyGain = 0.8f, pipeHz = new[] { 120f, 345f }, pipeQ = new[] { 2f, 2.5f }, brightness = 2700f,
            roughness = 0.1f, wobble = 0.01f, intake = 0.08f, mechanical = 0.04f, drive = 1.6f, popChance = 0.05f },
        new() { name = "Sport", firingAngles = new[] { 0f, 180f, 360f, 540f }, idleRpm = 1500f, maxRpm = 14500f, pulseHz = 2600f, bark = 0.9f, burstNoise = 0.25f,
            bodyHz = 110f, bodyGain = 0.35f, pipeHz = new[] { 265f, 790f, 1500f }, pipeQ = new[] { 3f, 4f, 5f }, brightness = 7500f,
            roughness = 0.08f, wobble = 0.01f, intake = 0.25f, mechanical = 0.05f, drive = 2.0f, popChance = 0.06f },
        new() { name = "Quad", firingAngles = new[] { 0f }, idleRpm = 1500f, maxRpm = 8500f, pulseHz = 1200f, bark = 0.7f, burstNoise = 0.4f,
            bodyHz = 75f, bodyGain = 0.9f, pipeHz = new[] { 150f, 430f }, pipeQ = new[] { 2f, 3f }, brightness = 3000f,
            roughness = 0.3f, wobble = 0.03f, intake = 0.12f, mechanical = 0.08f, drive = 2.2f, popChance = 0.04f },
        new() { name = "BigTwin", firingAngles = new[] { 0f, 405f }, idleRpm = 900f, maxRpm = 5800f, pulseHz = 800f, bark = 0.5f, burstNoise = 0.25f,
            bodyHz = 55f, bodyGain = 1f, pipeHz = new[] { 95f, 260f }, pipeQ = new[] { 1.8f, 2.5f }, brightness = 2100f,
            roughness = 0.22f, wobble = 0.04f, intake = 0.06f, mechanical = 0.05f, drive = 2.0f, popChance = 0.08f },
    };

    static readonly RpmCurve revA = new((0f, 0f, 0.2f), (0.08f, 0.05f, 1f), (0.55f, 0.85f, 1f), (0.7f, 0.9f, 0.1f), (1.5f, 0.05f, 0f), (1.8f, 0f, 0.1f));
    static readonly RpmCurve revB = new((0f, 0f, 0.2f), (0.06f, 0.05f, 1f), (0.35f, 0.6f, 1f), (0.42f, 0.62f, 0.8f), (0.7f, 0.95f, 1f),
        (0.8f, 0.95f, 0.05f), (1.6f, 0.03f, 0f), (1.9f, 0f, 0.1f));
    static readonly RpmCurve blip = new((0f, 0f, 0.2f), (0.05f, 0.05f, 1f), (0.2f, 0.45f, 1f), (0.25f, 0.45f, 0f), (0.8f, 0f, 0.1f));
    static readonly RpmCurve landing = new((0f, 0f, 0.2f), (0.06f, 0.12f, 0.9f), (0.16f, 0.3f, 0.6f), (0.22f, 0.3f, 0.1f), (0.8f, 0f, 0.15f));
    static readonly RpmCurve show = new((0f, 0f, 0.2f), (0.1f, 0.05f, 1f), (0.45f, 0.6f, 1f), (0.5f, 0.6f, 0f), (1f, 0.15f, 0f),
        (1.05f, 0.15f, 1f), (1.45f, 0.8f, 1f), (1.5f, 0.8f, 0f), (2f, 0.2f, 0f), (2.05f, 0.2f, 1f), (2.55f, 1f, 1f), (2.85f, 1f, 1f),
        (2.9f, 0.98f, 0f), (3.8f, 0f, 0.1f));

    /// <summary>Clips in each set.</summary>
    public const int ClipsPerSet = 6;

    /// <summary>The six clips of one set; the one-shots are independent, so they are made side by side.</summary>
    public static AudioClip[] Set(int id)
    {
        var c = characters[id];
        var set = new AudioClip[ClipsPerSet];
        var seed = (uint)(1000 + id * 100);
        Parallel.Invoke(
            () => set[0] = OneShot(c, revA, c.name + "_Rev1", seed + 1, 0.8f),
            () => set[1] = OneShot(c, revB, c.name + "_Rev2", seed + 2, 0.8f),
            () => set[2] = OneShot(c, blip, c.name + "_Blip", seed + 3, 0.75f),
            () => set[3] = Idle(c, seed + 4),
            () => set[4] = Landing(c, seed + 5),
            () => set[5] = OneShot(c, show, c.name + "_ShowRevving", seed + 6, 0.85f));
        return set;
    }

    static AudioClip OneShot(EngineCharacter c, RpmCurve curve, string name, uint seed, float peak)
    {
        var x = Voice(c, curve, curve.length + 0.1f, curve.length, seed, 2f);
        // Every one-shot plays over the idle loop, so it settles back into it instead of stopping.
        Signal.Fade(x, 1, Signal.Frames(0.02f), Signal.Frames(0.45f));
        return Tones.Finish(name, x, peak);
    }

    /// <summary>
    /// A loop of a whole number of engine cycles: the idle speed is nudged so they fit the frames
    /// exactly, the speed wander repeats with the loop, and the pulses' ringing folds onto the start.
    /// </summary>
    static AudioClip Idle(EngineCharacter c, uint seed)
    {
        const float target = 2f;
        var cyclesPerSecond = c.idleRpm / 60f * 360f / c.cycleDegrees;
        var cycles = MathF.Round(target * cyclesPerSecond);
        var loopFrames = Signal.Frames(cycles / cyclesPerSecond);
        var fitted = c.SteadyAt(cycles * c.cycleDegrees / 6f * Signal.Rate / loopFrames);
        var loopSeconds = loopFrames / (float)Signal.Rate;
        var still = new RpmCurve((0f, 0f, 0.12f), (1f, 0f, 0.12f));
        const float fade = 0.3f;
        // The firing due exactly on the loop end is the start's first one: stop a little before it.
        var lastFiring = loopSeconds - 0.3f / (cyclesPerSecond * c.firingAngles.Length);
        var (pulses, bed) = EngineSynth.Render(fitted, still, loopSeconds + fade, lastFiring, seed, loopSeconds);
        var loop = Loop.WrapTail(pulses, loopFrames, 1);
        var noise = Loop.CrossfadeSeam(bed, loopFrames, Signal.Frames(fade), 1);
        for (var i = 0; i < loop.Length; i++) loop[i] += noise[i];
        Signal.Normalize(loop, 1f);
        Signal.Saturate(loop, c.drive);
        Signal.RemoveMean(loop, 1);
        // Idles are pulsy: level them by loudness, within a peak limit, so every bike idles alike.
        Signal.Gain(loop, MathF.Min(0.8f / Signal.Peak(loop), 0.1f / Signal.Rms(loop)));
        return new AudioClip(c.name + "_Idle", loop);
    }

    /// <summary>Touch-down: the suspension's thump, a tyre chirp, and the engine catching a little throttle.</summary>
    static AudioClip Landing(EngineCharacter c, uint seed)
    {
        var x = Voice(c, landing, landing.length + 0.1f, landing.length, seed, 2f);
        Signal.Gain(x, 0.6f);
        var thump = new Oscillator(0f);
        var noise = new Noise(seed + 17);
        var chirp = new Svf(2200f, 2f);
        for (var i = 0; i < Signal.Frames(0.4f); i++)
        {
            var t = i / (float)Signal.Rate;
            x[i] += thump.Sine(Sweep.Exponential(80f, 42f, t, 0.15f)) * Envelope.Percussive(t, 0.002f, 0.09f) * 0.9f;
            x[i] += chirp.Band(noise.White()) * Envelope.Window(t - 0.01f, 0.12f, 0.02f) * 0.5f;
        }
        return Tones.Finish(c.name + "_Landing", x, 0.8f);
    }

    static float[] Voice(EngineCharacter c, RpmCurve curve, float seconds, float fireUntil, uint seed, float wobblePeriod)
    {
        var (pulses, bed) = EngineSynth.Render(c, curve, seconds, fireUntil, seed, wobblePeriod);
        for (var i = 0; i < pulses.Length; i++) pulses[i] += bed[i];
        Signal.Normalize(pulses, 1f);
        Signal.Saturate(pulses, c.drive);
        return pulses;
    }
}
