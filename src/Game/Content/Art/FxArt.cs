using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// Effect sprites. Animated ones come as numbered frames for a sprite-frame curve; each says
/// where its pivot is, so it can be hung on the bike's anchor points.
/// </summary>
public static class FxArt
{
    public const int smokeFrames = 4;
    public const int fireFrames = 3;
    public const int dustFrames = 3;
    public const int sparkFrames = 3;
    public const int confettiFrames = 4;
    public const int confettiKinds = 6;

    /// <summary>Landing smoke, pivot at the bottom centre (put it on the ground under the front wheel).</summary>
    public static Sprite Smoke(int frame)
    {
        int f = Clamp(frame, smokeFrames);
        return SpriteCache.Vector($"Fx_Smoke_{f}", 260, 150, V(130, 140), p => FxShapes.Smoke(p, f, smokeFrames, 260, 150));
    }

    /// <summary>Exhaust fire blowing towards −x; pivot at its right end, to sit on the bike's exhaust point.</summary>
    public static Sprite ExhaustFire(int frame)
    {
        int f = Clamp(frame, fireFrames);
        return SpriteCache.Vector($"Fx_Fire_{f}", 130, 56, V(124, 28), p => FxShapes.Fire(p, f, 130, 56));
    }

    /// <summary>Motion streaks to lay over a fast wheel, the wheel's size, pivot at the centre.</summary>
    public static Sprite WheelBlur
    {
        get
        {
            int size = (int)(BikeFrame.WheelRadius * 2 + 4);
            return SpriteCache.Vector("Fx_WheelBlur", size, size, p => FxShapes.WheelBlur(p, size));
        }
    }

    /// <summary>Dirt thrown back by the back tyre; pivot at the bottom right (the tyre's contact point).</summary>
    public static Sprite Dust(int frame)
    {
        int f = Clamp(frame, dustFrames);
        return SpriteCache.Vector($"Fx_Dust_{f}", 190, 100, V(180, 92), p => FxShapes.Dust(p, f, 190, 100));
    }

    /// <summary>Sparks where metal scrapes the road; pivot at the bottom right.</summary>
    public static Sprite Sparks(int frame)
    {
        int f = Clamp(frame, sparkFrames);
        return SpriteCache.Vector($"Fx_Sparks_{f}", 190, 110, V(178, 100), p => FxShapes.Sparks(p, f, 190, 110));
    }

    public static Sprite Star => SpriteCache.Vector("Fx_Star", 72, 72, p => FxShapes.DrawStar(p, V(36, 37), 30, Palette.yellow));

    public static Sprite StarBurst => SpriteCache.Vector("Fx_StarBurst", 420, 420, p => FxShapes.StarBurst(p, 420));

    /// <summary>A record burst of confetti and stars, frames growing outwards; pivot at the centre.</summary>
    public static Sprite Confetti(int frame)
    {
        int f = Clamp(frame, confettiFrames);
        return SpriteCache.Vector($"Fx_Confetti_{f}", 520, 520, p => FxShapes.Confetti(p, f, confettiFrames, 520));
    }

    /// <summary>One confetti piece (strip, dot or curl in one of six colours), for particle-style use.</summary>
    public static Sprite ConfettiPiece(int kind)
    {
        int k = Clamp(kind, confettiKinds);
        return SpriteCache.Vector($"Fx_ConfettiPiece_{k}", 32, 32, p => FxShapes.ConfettiPiece(p, k, V(16, 16), 11, -20));
    }

    /// <summary>Soft light rays, to turn slowly behind a bike being unlocked.</summary>
    public static Sprite Rays => SpriteCache.Vector("Fx_Rays", 640, 640, p => FxShapes.Rays(p, 640));

    /// <summary>A ring to scale up and fade when a pose is matched.</summary>
    public static Sprite Ring => SpriteCache.Vector("Fx_Ring", 300, 300, p => FxShapes.Ring(p, 300));

    static int Clamp(int frame, int count) => Math.Clamp(frame, 0, count - 1);
}
