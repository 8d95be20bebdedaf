namespace Platform.Audio;

/// <summary>A value that follows its target with a one-pole glide, one step per mixed chunk.</summary>
struct Smoothed
{
    public float value, target;

    public Smoothed(float start) { value = target = start; }

    public void Step(float coefficient)
    {
        var d = target - value;
        value = MathF.Abs(d) < 1e-5f ? target : target - d * coefficient;
    }

    public void Snap() => value = target;
}
