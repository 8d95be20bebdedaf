using System.Numerics;
using Platform.Engine;

namespace Wheelstand.App.Showcase;

/// <summary>Turns its object about z at a steady rate (negative: clockwise), like a wheel rolling right.</summary>
sealed class Spinner : Component
{
    public float degreesPerSecond = -300f;

    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, e.Z + degreesPerSecond * Time.deltaTime);
    }
}
