using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>Shrinks a pop-up's card, keeping its proportions, when the window's canvas is shorter or narrower than the card.</summary>
public sealed class PopUpFitter : Component
{
    /// <summary>Room kept free around the card, in canvas units.</summary>
    public float margin = 24f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        var rt = GetComponent<RectTransform>();
        var parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        if (rt is null || parent is null) return;
        var room = parent.rect;
        var size = rt.sizeDelta;
        if (size.X <= 0f || size.Y <= 0f) return;
        var k = MathF.Min(1f, MathF.Min((room.width - 2f * margin) / size.X, (room.height - 2f * margin) / size.Y));
        if (k <= 0f) return;
        var scale = new Vector3(k, k, 1f);
        if (transform.localScale != scale) transform.localScale = scale;
    }
}
