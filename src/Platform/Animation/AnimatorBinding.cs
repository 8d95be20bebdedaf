using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// Everything a controller's clips animate below one animator's object, resolved once when the
/// animator first evaluates. The values found then are the authored pose that restoring puts back.
/// </summary>
sealed class AnimatorBinding
{
    readonly PropertyBinding[] properties;
    readonly ClipBinding?[] byState;

    public AnimatorBinding(AnimatorController controller, GameObject root)
    {
        var unique = new Dictionary<(GameObject, PropertyKind, string?), PropertyBinding>();
        var perClip = new Dictionary<AnimationClip, ClipBinding>();
        var bound = new List<(Curve, PropertyBinding, Rendering.Sprite[]?)>();
        byState = new ClipBinding?[controller.states.Count];
        for (var s = 0; s < byState.Length; s++)
        {
            var clip = controller.states[s].clip;
            if (clip is null) continue;
            if (!perClip.TryGetValue(clip, out var cb))
            {
                bound.Clear();
                foreach (var c in clip.curves)
                {
                    var target = Bind(c, clip, root, unique);
                    if (target is not null) bound.Add((c.curve, target, c.property.frames));
                }
                cb = perClip[clip] = new ClipBinding(bound);
            }
            byState[s] = cb;
        }
        properties = new PropertyBinding[unique.Count];
        unique.Values.CopyTo(properties, 0);
    }

    static PropertyBinding? Bind(ClipCurve c, AnimationClip clip, GameObject root, Dictionary<(GameObject, PropertyKind, string?), PropertyBinding> unique)
    {
        var target = c.path.Length == 0 ? root : root.transform.Find(c.path)?.gameObject;
        string? missing = target is null ? "no such object" : null;
        if (target is not null)
        {
            var key = (target, c.property.kind, c.property.materialProperty);
            if (unique.TryGetValue(key, out var existing)) return existing;
            var binding = PropertyBinding.Resolve(target, c.property, out missing);
            if (binding is not null) return unique[key] = binding;
        }
        Log.Warning($"Animator on {root.transform.GetPath()}: clip \"{clip.name}\" animates {c.property} of \"{c.path}\" but finds {missing}; that curve is ignored.");
        return null;
    }

    /// <summary>The bound clip of the state at this index, or null (no clip, or a state added after binding).</summary>
    public ClipBinding? ForState(AnimatorState state) => state.index < byState.Length ? byState[state.index] : null;

    /// <summary>Puts every animated property back to its value at bind time.</summary>
    public void Restore()
    {
        for (var i = 0; i < properties.Length; i++) properties[i].Restore();
    }
}
