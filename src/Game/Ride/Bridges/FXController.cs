using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Ride;

/// <summary>
/// A chromatic pulse on the full-screen pass each time the silhouette multiplier rises, and the
/// multiplier itself as "_posesSuccess".
/// </summary>
public sealed class FXController : Component
{
    public Material? ppmat;
    public float caDuration = 1f;
    public float caMaxIntensity = 1f;
    public float poses = 1f;
    public bool posesSuccess;

    protected override void Start()
    {
        // The screen is drawn through the post-process bridge's own copy of this material, so the
        // pulse must be written there to be seen.
        var post = GetComponent<PassScoreToPostPro>();
        if (post?.ppmat is not null && post.ppmat == ppmat && post.GetMaterial() is { } drawn) ppmat = drawn;
    }

    protected override void Update()
    {
        if (GameController.instance is not { } game) return;
        float m = game.GetSilhouetteMultiplier();
        if (poses < m)
        {
            posesSuccess = true;
            StartSequence(CAPulse(), nameof(CAPulse));
        }
        else posesSuccess = false;
        poses = m;
        ppmat?.SetFloat("_posesSuccess", m);
    }

    IEnumerator<Wait> CAPulse()
    {
        var half = caDuration * 0.5f;
        var elapsed = 0f;
        while (elapsed < half)
        {
            elapsed += Time.deltaTime;
            ppmat?.SetFloat("_ChromaticAberration_Amount", caMaxIntensity * elapsed / half);
            yield return Wait.NextFrame;
        }
        elapsed = 0f;
        while (elapsed < half)
        {
            elapsed += Time.deltaTime;
            ppmat?.SetFloat("_ChromaticAberration_Amount", caMaxIntensity * (1f - elapsed / half));
            yield return Wait.NextFrame;
        }
        ppmat?.SetFloat("_ChromaticAberration_Amount", 0f);
    }
}
