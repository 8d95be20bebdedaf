using Platform.Engine;

namespace Platform.Rendering;

/// <summary>Something with a tint that clips can animate (sprite renderers, images, texts).</summary>
public interface IColored
{
    Color color { get; set; }
}
