using Platform.Engine;

namespace Platform.Rendering;

/// <summary>Something with a tint that clips can animate (sprite renderers, images, texts).</summary>
public interface IColored
{
    Color color { get; set; }
}

/// <summary>Something showing a sprite that clips can swap (sprite renderers, images).</summary>
public interface ISpriteShower
{
    Sprite? sprite { get; set; }
}

/// <summary>Something drawn through a material whose properties clips can animate.</summary>
public interface IMaterialUser
{
    /// <summary>This object's own material (copied from the shared one on first use).</summary>
    Material? material { get; set; }
}
