using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.Ride;

/// <summary>
/// Keeps the full-screen pass's own copy of its material and writes the horizon colour into it
/// every frame. The colour is this component's tint, so the day and night clips animate it.
/// </summary>
public sealed class PassScoreToPostPro : Component, IColored
{
    public Material? ppmat;
    public Color _HorizonColor = Color.white;
    public Material? cloneMaterial;

    Color IColored.color { get => _HorizonColor; set => _HorizonColor = value; }

    protected override void Awake()
    {
        if (ppmat is not null) cloneMaterial = new Material(ppmat);
    }

    protected override void Update() => cloneMaterial?.SetColor("_HorizonColor", _HorizonColor);

    public Material? GetMaterial() => cloneMaterial;
}
