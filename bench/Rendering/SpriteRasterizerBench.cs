using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.Raster;
using Platform.Rendering;

namespace Wheelstand.Bench.Rendering;

/// <summary>
/// One 256 × 256 sprite of fourteen shapes (gradient discs, a closed stroke, a rounded rectangle, a
/// polygon and eight round-capped lines) rasterised with smooth edges. 200 sprites cost 200 × mean.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class SpriteRasterizerBench
{
    Sprite sprite = null!;

    [Params(0.5f, 1f, 2f)]
    public float scale;

    [GlobalSetup]
    public void Setup()
    {
        var r = new VectorRecipe()
            .Circle(Paint.Linear(Color.Hex("#333333"), Color.Hex("#888888"), new Vector2(0, 0), new Vector2(256, 256)), new Vector2(128, 128), 120)
            .Circle(Color.Hex("#dddddd"), new Vector2(128, 128), 90)
            .Stroke(Color.Hex("#444444"), 6, true, new Vector2(128, 20), new Vector2(220, 128), new Vector2(128, 236), new Vector2(36, 128))
            .Rect(Color.Hex("#ff8800"), 20, 20, 80, 40, 12)
            .Polygon(Color.Hex("#00aa55"), new Vector2(10, 250), new Vector2(128, 140), new Vector2(250, 250));
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8;
            r.Line(Color.Hex("#222222"), 3, new Vector2(128, 128), new Vector2(128 + 88 * MathF.Cos(a), 128 + 88 * MathF.Sin(a)));
        }
        sprite = new Sprite("bench", 256, 256, r);
    }

    [Benchmark]
    public RgbaImage Rasterize() => SpriteRasterizer.Rasterize(sprite, scale);
}
