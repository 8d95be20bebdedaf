using System.Numerics;
using Platform.Desktop;
using Xunit;

namespace Wheelstand.Tests.Desktop;

public class SpriteTexturesTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, true)]
    [InlineData(1f, 1f, 1.015f, 1f, true)]      // rounding, not a zoom
    [InlineData(1f, 1f, 1f, 1.2f, false)]       // shown larger on one axis: made again
    [InlineData(16f, 4f, 33.75f, 3.75f, true)]  // stretched past the largest scale images are made at
    [InlineData(16f, 16f, 33.75f, 60f, true)]
    [InlineData(8f, 4f, 33.75f, 3.75f, false)]  // not yet at that largest scale
    [InlineData(1f, 1f, float.NaN, 0f, true)]
    public void An_image_already_made_serves_a_sprite_unless_it_is_shown_larger_than_images_are_made(float madeX, float madeY, float shownX, float shownY, bool covers)
    {
        Assert.Equal(covers, SpriteTextures.Covers(new Vector2(madeX, madeY), new Vector2(shownX, shownY)));
    }
}
