using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// An engine by source and filter: the crank turns at the curve's speed and each cylinder's firing
/// angle launches a pressure pulse (a shaped impulse plus a burst of noise) into the exhaust's
/// resonances; a throttle low-pass, intake roar, valve clatter and saturation finish it.
/// Two layers come out: the pulses (they ring on, so a loop folds their tail) and the noise bed.
/// </summary>
static class EngineSynth
{
    public static (float[] pulses, float[] bed) Render(EngineCharacter c, RpmCurve curve, float seconds, float fireUntil, uint seed, float wobblePeriod)
    {
        var frames = Signal.Frames(seconds);
        var pulses = new float[frames];
        var bed = new float[frames];
        var rnd = new Noise(seed);
        var hiss = new Noise(seed * 31u + 7u);
        var shaper = Biquad.LowPass(c.pulseHz, 0.55f);
        var body = Biquad.BandPass(c.bodyHz, 1.4f);
        var pipes = new Biquad[c.pipeHz.Length];
        for (var p = 0; p < pipes.Length; p++) pipes[p] = Biquad.BandPass(c.pipeHz[p], c.pipeQ[p]);
        var tone = new Svf(c.brightness, 0.7f);
        var intake = new Svf(1500f, 1.3f);
        var clatter = new Svf(6000f, 0.7f);
        var crackle = new Svf(1800f, 0.8f);
        var cycle = c.cycleDegrees;
        var crank = -1e-3;
        var burst = 0f;
        var pop = 0f;
        var valve = 0f;
        float speed = 0f, throttle = 0f, rpm = c.idleRpm;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Signal.Rate;
            if ((i & 31) == 0)
            {
                curve.At(t, out speed, out throttle);
                var wander = c.wobble * (MathF.Sin(2f * MathF.PI * t / wobblePeriod) * 0.6f + MathF.Sin(2f * MathF.PI * 3f * t / wobblePeriod + 1.3f) * 0.4f);
                rpm = (c.idleRpm + speed * (c.maxRpm - c.idleRpm)) * (1f + wander);
                var open = speed * 0.6f + throttle * 0.4f;
                tone.Set(c.brightness * (0.45f + 0.55f * open), 0.7f);
                if (c.pipeFollowsRpm)
                    for (var p = 0; p < pipes.Length; p++) pipes[p].SetBandPass(c.pipeHz[p] * MathF.Pow(rpm / c.idleRpm, 0.45f), c.pipeQ[p], Signal.Rate);
            }

            var before = crank % cycle;
            crank += rpm / 60.0 * 360.0 / Signal.Rate;
            var after = crank % cycle;
            var impulse = 0f;
            if (t < fireUntil)
            {
                foreach (var angle in c.firingAngles)
                {
                    var crossed = before <= after ? before < angle && angle <= after : before < angle || angle <= after;
                    if (!crossed) continue;
                    var strength = (0.35f + 0.65f * throttle) * (1f + c.roughness * (rnd.Next01() - 0.5f) * 2f);
                    impulse += strength;
                    burst = MathF.Max(burst, strength);
                    valve = 1f;
                    if (throttle < 0.15f && speed > 0.2f && rnd.Next01() < c.popChance) pop = rnd.Range(0.5f, 1f);
                }
            }

            var excitation = shaper.Process(impulse * 40f) + hiss.White() * burst * c.burstNoise;
            burst *= 0.9965f;
            var y = excitation * c.bark + body.Process(excitation) * c.bodyGain;
            for (var p = 0; p < pipes.Length; p++) y += pipes[p].Process(excitation) * c.pipeGain[p];
            pulses[i] = tone.Low(y) + crackle.Band(hiss.White()) * pop * 2f;
            pop *= 0.993f;

            var crankPhase = (float)(crank % 360.0) / 360f;
            var roar = intake.Band(hiss.White()) * c.intake * (0.2f + 0.8f * throttle) * (0.6f + 0.4f * MathF.Cos(2f * MathF.PI * crankPhase * c.firingAngles.Length));
            // Valve-train ticks follow the firings; a faint hiss of it stays between them.
            var tick = clatter.High(hiss.White()) * c.mechanical * (0.4f + 0.6f * speed) * (0.15f + valve);
            valve *= 0.994f;
            bed[i] = roar + tick;
        }
        return (pulses, bed);
    }
}
