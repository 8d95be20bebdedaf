/*
 * Checks SceneSprites.Collect, which goes through a loaded world and fills two collections passed
 * in by the caller: sprites of scene renderers with the largest scale they are shown at, and
 * sprites of canvas images.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class SceneSpritesTests
{
    [Fact]
    public void Scene_sprites_carry_the_largest_scale_they_are_shown_at_and_canvas_images_are_kept_apart()
    {
        using var t = new TestWorld();
        var shared = new Sprite("shared", 10, 10, new VectorRecipe().Rect(Color.white, 0, 0, 10, 10));
        var single = new Sprite("single", 10, 10, new VectorRecipe().Rect(Color.white, 0, 0, 10, 10));
        var icon = new Sprite("icon", 10, 10, new VectorRecipe().Rect(Color.white, 0, 0, 10, 10));
        t.Load(() =>
        {
            var parent = new GameObject("Parent");
            parent.transform.localScale = new Vector3(2f, 2f, 1f);
            var big = new GameObject("Big", parent.transform);
            // Times the parent's 2 this gives -3 across and 1 down; the larger size without its
            // sign, 3, is what must be reported.
            big.transform.localScale = new Vector3(-1.5f, 0.5f, 1f);
            big.AddComponent<SpriteRenderer>().sprite = shared;
            // Shows the same sprite at scale 1, which must not replace the 3 from Big.
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<SpriteRenderer>().sprite = shared;
            hidden.SetActive(false);
            new GameObject("Single").AddComponent<SpriteRenderer>().sprite = single;
            new GameObject("Icon").AddComponent<Platform.UI.Image>().sprite = icon;
        });
        var world = new Dictionary<Sprite, float>();
        var canvas = new HashSet<Sprite>();

        SceneSprites.Collect(t.world, world, canvas);

        Assert.Equal(3f, world[shared]);
        Assert.Equal(1f, world[single]);
        Assert.Equal(new[] { icon }, canvas);
    }
}
