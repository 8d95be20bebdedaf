using System.Numerics;
using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>A pose target: a cut-out of the rider at a tilt that slides toward the rider and is judged once.</summary>
public sealed class Silhouette : Component
{
    /// <summary>Units per second toward the rider.</summary>
    public float speed = 3f;

    /// <summary>Not judged yet.</summary>
    public bool active = true;

    public bool paused;

    /// <summary>A marker with no effect on play.</summary>
    public bool passed;

    protected override void Update()
    {
        if (paused) return;
        // Along the parent's x axis, which is the rider's parent: straight at the rider.
        transform.localPosition -= new Vector3(speed * Time.deltaTime, 0f, 0f);
    }

    public void PauseSilhouette() => paused = true;
    public void UnpauseSilhouette() => paused = false;
    public void Deactivate() => active = false;
    public bool IsActive() => active;
    public void HasBeenPassed() => passed = true;
    public bool IsPassed() => passed;
    public void ResetRotation() => transform.localRotation = Quaternion.Identity;
}
