namespace Wheelstand.Audio.Clips;

/// <summary>What makes one engine sound like itself: its firing pattern, speed range, exhaust and grit.</summary>
sealed class EngineCharacter
{
    public required string name;

    /// <summary>2 or 4: a cycle is one turn of the crank or two.</summary>
    public int strokes = 4;

    /// <summary>Crank angles (degrees within the cycle) at which cylinders fire; uneven ones give a twin its lope.</summary>
    public required float[] firingAngles;

    public float idleRpm = 1200f, maxRpm = 9000f;

    /// <summary>How sharp each combustion pulse is (its shaping low-pass, Hz) and how much of it is noise.</summary>
    public float pulseHz = 600f, burstNoise = 0.3f;

    /// <summary>How much of the raw pulse train reaches the ear past the resonances: the engine's bark.</summary>
    public float bark = 0.6f;

    /// <summary>The low resonance of the engine body and frame.</summary>
    public float bodyHz = 90f, bodyGain = 0.6f;

    /// <summary>Exhaust resonances; a two-stroke's expansion chamber follows the revs.</summary>
    public required float[] pipeHz;
    public float[] pipeQ = { 2.5f, 3f, 4f };
    public float[] pipeGain = { 1f, 0.5f, 0.3f };
    public bool pipeFollowsRpm;

    /// <summary>The throttle low-pass at full throttle and top revs (Hz).</summary>
    public float brightness = 3500f;

    /// <summary>Pulse-to-pulse unevenness and slow speed wander.</summary>
    public float roughness = 0.15f, wobble = 0.015f;

    /// <summary>Intake roar and valve-train clatter levels.</summary>
    public float intake = 0.1f, mechanical = 0.05f;

    public float drive = 1.8f;

    /// <summary>Chance that a firing on a closed throttle pops in the exhaust.</summary>
    public float popChance = 0.1f;

    public float cycleDegrees => strokes == 2 ? 360f : 720f;

    /// <summary>The same engine held at another idle speed, without exhaust pops (a loop must not have one-off events).</summary>
    public EngineCharacter SteadyAt(float rpm)
    {
        var copy = (EngineCharacter)MemberwiseClone();
        copy.idleRpm = rpm;
        copy.popChance = 0f;
        return copy;
    }
}
