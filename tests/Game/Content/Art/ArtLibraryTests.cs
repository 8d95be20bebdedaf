/*
 * Draws each sprite of the art library at scale 1 and checks its size, pivot, unit scale and
 * painted area, one theory case per name. The cases carry names, which byName turns back into
 * sprites.
 */
using Platform.Raster;
using Platform.Rendering;
using Wheelstand.Content.Art;
using Xunit;

namespace Wheelstand.Tests.Art;

public class ArtLibraryTests
{
    public static IEnumerable<object[]> Sprites() => ArtLibrary.All().Select(s => new object[] { s.name });

    /// <summary>
    /// Grouping keeps the first of any equal names, so a duplicate fails the uniqueness test below
    /// and not this initialiser, which would take down the whole class.
    /// </summary>
    static readonly Dictionary<string, Sprite> byName = ArtLibrary.All().GroupBy(s => s.name).ToDictionary(g => g.Key, g => g.First());

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Every_sprite_rasterises_to_a_picture_of_its_size(string name)
    {
        var sprite = byName[name];
        var image = SpriteRasterizer.Rasterize(sprite, 1f);

        Assert.Equal(sprite.width, image.width);
        Assert.Equal(sprite.height, image.height);
        Assert.InRange(sprite.pivot.X, 0f, 1f);
        Assert.InRange(sprite.pivot.Y, 0f, 1f);
        Assert.Equal(100f, sprite.pixelsPerUnit);
        int covered = 0;
        // Starts at 3 and moves by 4 to read the alpha byte of each pixel.
        for (int i = 3; i < image.pixels.Length; i += 4) if (image.pixels[i] > 0) covered++;
        Assert.True(covered > image.width * image.height / 200, $"{name}: only {covered} painted pixels");
    }

    [Fact]
    public void Sprite_names_are_unique_and_each_is_made_once()
    {
        var all = ArtLibrary.All().ToList();
        Assert.Equal(all.Count, all.Select(s => s.name).Distinct().Count());
        Assert.Same(BikeArt.Body("GP1_B"), BikeArt.Body("GP1_B"));
        Assert.Same(WorldArt.PlanetRoad, WorldArt.PlanetRoad);
    }
}
