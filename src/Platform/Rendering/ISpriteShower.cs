namespace Platform.Rendering;

/// <summary>Something showing a sprite that clips can swap (sprite renderers, images).</summary>
public interface ISpriteShower
{
    Sprite? sprite { get; set; }
}
