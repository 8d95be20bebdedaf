/*
 * Fans one value out to mixer groups: Bind stores a target and applies the current value to it at
 * once, and Write replaces the value and reapplies it to the targets in binding order.
 */
namespace Platform.Audio;

/// <summary>A named mixer parameter and the group properties it writes.</summary>
sealed class ExposedParameter
{
    readonly List<(AudioMixerGroup group, MixerGroupProperty property, float scale, float offset)> targets = new();

    public ExposedParameter(float authored)
    {
        this.authored = authored;
        value = authored;
    }

    public float authored { get; }
    public float value { get; private set; }

    public void Bind(AudioMixerGroup group, MixerGroupProperty property, float scale, float offset)
    {
        targets.Add((group, property, scale, offset));
        Apply(targets[^1]);
    }

    public void Write(float v)
    {
        value = v;
        for (var i = 0; i < targets.Count; i++) Apply(targets[i]);
    }

    void Apply((AudioMixerGroup group, MixerGroupProperty property, float scale, float offset) t)
    {
        // A value of 0.5 with scale 40 and offset -40 writes -20; nothing is clamped here.
        var x = t.offset + t.scale * value;
        if (t.property == MixerGroupProperty.Volume) t.group.volume = x;
        else t.group.lowPassCutoff = x;
    }
}
