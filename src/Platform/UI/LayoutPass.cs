using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// One layout pass over a canvas: first every size fitter sets its own size (children before
/// parents, so a fitted parent sees its fitted children), then every layout group places its
/// children (parents before children, so a child group works inside its final rectangle).
/// </summary>
static class LayoutPass
{
    public static void Run(Transform root)
    {
        FitSizes(root);
        PlaceChildren(root);
    }

    static void FitSizes(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        for (var i = 0; i < t.childCount; i++) FitSizes(t.GetChild(i));
        if (t.gameObject.GetComponent<ContentSizeFitter>() is { enabled: true } fitter) fitter.Fit();
    }

    static void PlaceChildren(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        if (t.gameObject.GetComponent<LayoutGroup>() is { enabled: true } group) group.SetLayout();
        for (var i = 0; i < t.childCount; i++) PlaceChildren(t.GetChild(i));
    }
}
