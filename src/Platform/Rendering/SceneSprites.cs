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
    /// Fills <paramref name="worldSprites"/> with what sprite renderers and animators show, each with
    /// the largest scale of the objects showing it as placed now (1 for animation frames), and
    /// <paramref name="canvasSprites"/> with the rest (images on canvases): the two are drawn at different scales.
    /// </summary>
    public static void Collect(World world, Dictionary<Sprite, float> worldSprites, HashSet<Sprite> canvasSprites)
    {
        var showers = new List<ISpriteShower>();
        world.FindAll(showers, includeInactive: true);
        foreach (var s in showers)
        {
            if (s.sprite is not { } sprite) continue;
            if (s is not SpriteRenderer r)
            {
                canvasSprites.Add(sprite);
                continue;
            }
            var scale = r.transform.lossyScale;
            var k = Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
            if (!(k > 0f) || float.IsInfinity(k)) k = 1f;
            worldSprites[sprite] = Math.Max(k, worldSprites.GetValueOrDefault(sprite));
        }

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
                        foreach (var f in frames) worldSprites.TryAdd(f, 1f);
            }
        }
    }
}
