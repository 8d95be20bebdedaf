using System.Numerics;
using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// A shader by name with named float, colour and vector properties ("_Score", "_Color1"). Copies are
/// independent, so one object can change its look without touching the shared original.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public Material(string shader, string? name = null)
    {
        this.shader = shader;
        this.name = name ?? shader;
    }

    /// <summary>A copy with the same shader and property values.</summary>
    public Material(Material source) : this(source.shader, source.name)
    {
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
    }

    public string name { get; set; }

    /// <summary>The shader's resource name; the desktop host loads its GLSL source from the text resources.</summary>
    public string shader { get; }

    /// <summary>Grows each time a property changes, so renderers can skip unchanged materials.</summary>
    public int version { get; private set; }

    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property) || vectors.ContainsKey(property);

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public Color GetColor(string property) => colors.TryGetValue(property, out var v) ? v : Color.clear;
    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var v) ? v : Vector4.Zero;

    public void SetFloat(string property, float value)
    {
        if (floats.TryGetValue(property, out var old) && old == value) return;
        floats[property] = value;
        version++;
    }

    public void SetColor(string property, Color value)
    {
        if (colors.TryGetValue(property, out var old) && old == value) return;
        colors[property] = value;
        version++;
    }

    public void SetVector(string property, Vector4 value)
    {
        if (vectors.TryGetValue(property, out var old) && old == value) return;
        vectors[property] = value;
        version++;
    }

    public IReadOnlyDictionary<string, float> floatProperties => floats;
    public IReadOnlyDictionary<string, Color> colorProperties => colors;
    public IReadOnlyDictionary<string, Vector4> vectorProperties => vectors;

    // The host walks these every frame; the concrete tables enumerate without boxing.
    internal Dictionary<string, float> floatTable => floats;
    internal Dictionary<string, Color> colorTable => colors;
    internal Dictionary<string, Vector4> vectorTable => vectors;
}
