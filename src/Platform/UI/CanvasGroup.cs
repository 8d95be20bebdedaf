namespace Platform.UI;

/// <summary>Fades a whole subtree at once: its alpha multiplies every graphic below it (views that slide in).</summary>
public sealed class CanvasGroup : Platform.Engine.Component
{
    float alphaValue = 1f;

    public float alpha { get => alphaValue; set => alphaValue = Math.Clamp(value, 0f, 1f); }
}
