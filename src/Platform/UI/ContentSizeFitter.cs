using Platform.Engine;

namespace Platform.UI;

/// <summary>Sizes its own rectangle to what its content needs (a layout group's or a text's preferred or minimum size).</summary>
public sealed class ContentSizeFitter : Component
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    FitMode horizontal, vertical;

    public FitMode horizontalFit { get => horizontal; set { horizontal = value; Changed(); } }
    public FitMode verticalFit { get => vertical; set { vertical = value; Changed(); } }

    /// <summary>Applies the fit now (the layout pass calls this).</summary>
    internal void Fit()
    {
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt is null) return;
        Fit(rt, horizontal, 0);
        Fit(rt, vertical, 1);
    }

    static void Fit(RectTransform rt, FitMode mode, int axis)
    {
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    protected internal override void OnEnable() => Changed();

    void Changed()
    {
        if (gameObjectOrNull is not null) UISystem.Of(gameObjectOrNull.world).MarkLayoutDirty();
    }
}
