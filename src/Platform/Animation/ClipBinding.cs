using Platform.Rendering;

namespace Platform.Animation;

/// <summary>A clip's curves with the properties they write on one animator's objects.</summary>
sealed class ClipBinding
{
    readonly Curve[] curves;
    readonly PropertyBinding[] targets;
    readonly Sprite[]?[] frames;

    public ClipBinding(List<(Curve curve, PropertyBinding target, Sprite[]? frames)> bound)
    {
        curves = new Curve[bound.Count];
        targets = new PropertyBinding[bound.Count];
        frames = new Sprite[]?[bound.Count];
        for (var i = 0; i < bound.Count; i++) (curves[i], targets[i], frames[i]) = bound[i];
    }

    /// <summary>Writes every curve's value at <paramref name="clipTime"/> seconds into the clip.</summary>
    public void Sample(float clipTime)
    {
        for (var i = 0; i < curves.Length; i++) targets[i].Apply(curves[i].Evaluate(clipTime), frames[i]);
    }
}
