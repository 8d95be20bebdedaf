using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Ride;

/// <summary>Every frame: "_Score" of its sprite renderer's own material = the running score.</summary>
public sealed class PassScoreToShader : Component
{
    SpriteRenderer? rend;

    protected override void Start() => rend = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (rend?.material is { } m && GameController.instance is { } game) m.SetFloat("_Score", game.scoreManager.score);
    }
}
