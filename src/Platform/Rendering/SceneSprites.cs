using Platform.Animation;
using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// Every sprite a scene can show: on its sprite renderers and images, active or not, and in the
/// sprite frames of its animators' clips. Hosts make their textures while the scene loads, so no
/// sprite is rasterised for the first time in the middle of play.
/// </summary>
public static class SceneSprites
{
    /// <summary>
    /// Fills <paramref name="worldSprites"/> with what sprite renderers and animators show and
    /// <paramref name="canvasSprites"/> with the rest (images on canvases): the two are drawn at different scales.
    /// </summary>
    public static void Collect(World world, HashSet<Sprite> worldSprites, HashSet<Sprite> canvasSprites)
    {
        var showers = new List<ISpriteShower>();
        world.FindAll(showers, includeInactive: true);
        foreach (var s in showers)
            if (s.sprite is { } sprite) (s is SpriteRenderer ? worldSprites : canvasSprites).Add(sprite);

        var animators = new List<Animator>();
        world.FindAll(animators, includeInactive: true);
        var seen = new HashSet<AnimatorController>();
        foreach (var a in animators)
        {
            if (a.runtimeAnimatorController is not { } controller || !seen.Add(controller)) continue;
            foreach (var state in controller.states)
            {
                if (state.clip is null) continue;
                foreach (var curve in state.clip.curves)
                    if (curve.property.frames is { } frames)
                        foreach (var f in frames) worldSprites.Add(f);
            }
        }
    }
}
