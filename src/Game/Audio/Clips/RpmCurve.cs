namespace Wheelstand.Audio.Clips;

/// <summary>Engine speed (0 idle … 1 top revs) and throttle over time, eased between keys.</summary>
sealed class RpmCurve
{
    readonly (float t, float speed, float throttle)[] keys;

    public RpmCurve(params (float t, float speed, float throttle)[] keys) => this.keys = keys;

    public float length => keys[^1].t;

    public void At(float t, out float speed, out float throttle)
    {
        if (t <= keys[0].t) { speed = keys[0].speed; throttle = keys[0].throttle; return; }
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].t) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var x = (t - a.t) / (b.t - a.t);
            var eased = x * x * (3f - 2f * x);
            speed = a.speed + (b.speed - a.speed) * eased;
            // The throttle moves fast, the crank lags behind it.
            throttle = a.throttle + (b.throttle - a.throttle) * MathF.Min(1f, x * 4f);
            return;
        }
        speed = keys[^1].speed;
        throttle = keys[^1].throttle;
    }
}
