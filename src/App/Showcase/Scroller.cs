using System.Numerics;
using Platform.Engine;

namespace Wheelstand.App.Showcase;

/// <summary>Slides its object left and wraps it around, so a few road stripes make an endless road.</summary>
sealed class Scroller : Component
{
    public float speed = 3f;
    public float wrapWidth = 22.4f;

    protected override void Update()
    {
        var p = transform.localPosition;
        p.X -= speed * Time.deltaTime;
        if (p.X < -wrapWidth * 0.5f) p.X += wrapWidth;
        transform.localPosition = p;
    }
}
