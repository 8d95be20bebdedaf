/*
 * Paints menu and HUD pictures by stacking plain shapes on a Pen from back to front: shadow, dark
 * rim, lip, face, then highlight. UiArt passes these methods to SpriteCache as draw callbacks, so
 * the numbers here are pixels on the sprite's canvas, with y growing downwards. Button colours go
 * through Of, Tone derives the shades, and Icon lays the glyph on top for Round, Pill and Mark.
 * Nothing is kept between calls, but Icon and Hand change the pen's transform and restore it
 * before returning.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Buttons, panels, badges and the small UI pictures: chunky, glossy, with a lip underneath like a toy.</summary>
internal static class UiShapes
{
    /// <summary>
    /// The last arm takes Grey and any value without its own arm, so a new UiColor paints grey
    /// until it is added here.
    /// </summary>
    public static Color Of(UiColor c) => c switch
    {
        UiColor.Green => Palette.green,
        UiColor.Orange => Color.Hex("#FF9F1C"),
        UiColor.Blue => Palette.blue,
        UiColor.Red => Palette.red,
        UiColor.Purple => Palette.purple,
        UiColor.Yellow => Palette.yellow,
        _ => Palette.grey,
    };

    public const int RoundSize = 180, RoundHeight = 192;
    /// <summary>
    /// Drop from the face to the lip, shared by Round and Pill. Round's shadow ends at 86 + 9 + 6 +
    /// 80 = 181 of 192 pixels, so a much larger lip would be cut off there; Pill takes it out of
    /// its face height instead.
    /// </summary>
    public const float Lip = 9;

    public static void Round(Pen p, UiColor color, UiIcon? icon)
    {
        var c = Of(color);
        var at = V(RoundSize / 2f, 86);
        float r = 78;
        p.Circle(Tone.Alpha(Palette.ink, 0.22f), at + V(0, Lip + 6), r + 2);
        p.Circle(Tone.Rim(c), at + V(0, Lip), r + 4);
        // The rim is drawn at both the lip's and the face's position, so the outline runs unbroken
        // down the sides between the two circles.
        p.Circle(Tone.Rim(c), at, r + 4);
        p.Circle(Tone.Dark(c, 0.32f), at + V(0, Lip), r);
        p.Circle(Paint.Linear(Tone.Light(c, 0.22f), Tone.Dark(c, 0.06f), at - V(0, r), at + V(0, r)), at, r);
        p.Stroke(Tone.Alpha(Tone.Light(c, 0.45f), 0.7f), 4, false, Arc(at, r - 6, 200, 340));
        p.Ellipse(Tone.Alpha(Palette.white, 0.22f), at + V(0, -r * 0.45f), V(r * 0.66f, r * 0.3f));
        if (icon is { } i) Icon(p, i, at, 0.92f, c);
    }

    /// <summary>A glyph centred at <paramref name="at"/>, scaled from its 100 px box, with a soft drop shadow.</summary>
    public static void Icon(Pen p, UiIcon icon, Vector2 at, float scale, Color behind)
    {
        // Moves the 100-pixel box so its middle lands on the target, 5 pixels low for the shadow
        // pass. In Round, 90 - 50 * 0.92 puts the left edge at 44.
        p.Push().Translate(at.X - 50 * scale, at.Y - 50 * scale + 5).Scale(scale);
        // While flat is set the glyph comes out as a one-colour silhouette, which makes the
        // shadow. It must be cleared before the second pass, or the white glyph would be a
        // silhouette too.
        p.flat = Tone.Alpha(Tone.Dark(behind, 0.55f), 0.55f);
        IconShapes.Draw(p, icon, Palette.white);
        p.flat = null;
        // This move happens in scaled space, so dividing by the scale lifts the glyph exactly 5
        // canvas pixels, back to its true centre.
        p.Translate(0, -5 / scale);
        IconShapes.Draw(p, icon, Palette.white);
        IconShapes.Details(p, icon, Palette.white, behind);
        p.Pop();
    }

    public static void Pill(Pen p, UiColor color, UiIcon? icon, int w, int h)
    {
        var c = Of(color);
        // The face gives up 23 pixels of height to the lip, rim and shadow, so h must be larger
        // than that. At h = 170 the face is 147 high, the rim ends at 164 and the shadow at 168. A
        // radius of half the face height makes the ends full half circles.
        float bh = h - Lip - 14, r = bh / 2, x = 6, y = 4, bw = w - 12;
        p.Rect(Tone.Alpha(Palette.ink, 0.22f), x, y + Lip + 6, bw, bh + 2, r);
        p.Rect(Tone.Rim(c), x - 4, y - 4 + Lip, bw + 8, bh + 8, r + 4);
        p.Rect(Tone.Rim(c), x - 4, y - 4, bw + 8, bh + 8, r + 4);
        p.Rect(Tone.Dark(c, 0.32f), x, y + Lip, bw, bh, r);
        p.Rect(Paint.Linear(Tone.Light(c, 0.22f), Tone.Dark(c, 0.06f), V(0, y), V(0, y + bh)), x, y, bw, bh, r);
        p.Rect(Tone.Alpha(Palette.white, 0.2f), x + r * 0.5f, y + 8, bw - r, bh * 0.36f, bh * 0.18f);
        // The glyph box is 72% of the face height: a 147-pixel face gives a scale of about 1.06.
        if (icon is { } i) Icon(p, i, V(w / 2f, y + bh / 2), bh / 100f * 0.72f, c);
    }

    public static void Panel(Pen p, int w, int h, Color body, Color rim)
    {
        float r = 44, m = 14;
        // Fakes a blur with three faint layers, reaching 9, 6 and 3 pixels past the body on each
        // side. They overlap, so the shadow darkens towards the panel.
        for (int i = 3; i >= 1; i--) p.Rect(Tone.Alpha(Palette.ink, 0.07f), m - i * 3, m + 8 - i * 2, w - 2 * m + i * 6, h - 2 * m + i * 5, r + i * 3);
        p.Rect(Tone.Alpha(Palette.ink, 0.18f), m, m + 10, w - 2 * m, h - 2 * m, r);
        p.Rect(rim, m, m, w - 2 * m, h - 2 * m - 2, r);
        // Leaves 6 pixels of rim at the top and sides but 8 at the bottom, which reads as a small
        // lip. The radius shrinks by the same 6, so the corners stay parallel.
        p.Rect(Paint.Linear(Tone.Light(body, 0.4f), body, V(0, m), V(0, h - m)), m + 6, m + 6, w - 2 * m - 12, h - 2 * m - 16, r - 6);
        p.Rect(Tone.Alpha(Palette.white, 0.5f), m + r * 0.6f, m + 12, w - 2 * m - r * 1.2f, 6, 3);
    }

    public static void Card(Pen p, int w, int h, bool selected)
    {
        float r = 26, m = 8;
        p.Rect(Tone.Alpha(Palette.ink, 0.2f), m, m + 6, w - 2 * m, h - 2 * m - 2, r);
        // The glow must come before the frame, which covers its middle and leaves a 6-pixel yellow
        // band all round. It stays inside the 8-pixel margin, so selecting a card doesn't change
        // its size.
        if (selected) p.Rect(Palette.yellow, m - 6, m - 6, w - 2 * m + 12, h - 2 * m + 8, r + 6);
        p.Rect(selected ? Tone.Dark(Palette.yellow, 0.3f) : Color.Hex("#C7CBE0"), m, m, w - 2 * m, h - 2 * m - 4, r);
        p.Rect(Paint.Linear(Palette.white, Color.Hex("#E9ECF7"), V(0, m), V(0, h - m)), m + 4, m + 4, w - 2 * m - 8, h - 2 * m - 12, r - 4);
    }

    /// <summary>A ribbon with folded tails for the score.</summary>
    public static void Ribbon(Pen p, int w, int h, Color c)
    {
        // At 420 × 150 the band runs from y = 24 to 117 and each tail zone is 50.4 wide.
        float y0 = h * 0.16f, y1 = h * 0.78f, tail = w * 0.12f;
        var dark = Tone.Dark(c, 0.35f);
        foreach (float s in new[] { -1f, 1f })
        {
            // The inner end reaches 10 pixels under the band, which is painted later and hides the
            // joint.
            float edge = s < 0 ? 6 : w - 6, inner = s < 0 ? tail + 10 : w - tail - 10;
            // Multiplying by s turns the notch inwards on both sides: at width 420 it lies at x =
            // 26.2 on the left and 393.8 on the right.
            p.Outlined(dark, Tone.Rim(c), 4, V(inner, y0 + 16), V(edge, y0 + 16), V(edge + s * -tail * 0.4f, (y0 + y1) / 2 + 10), V(edge, y1 + 16), V(inner, y1 + 16));
        }
        var band = Soft(10, V(tail, y0), V(w - tail, y0), V(w - tail, y1), V(tail, y1));
        p.Outlined(Paint.Linear(Tone.Light(c, 0.2f), Tone.Dark(c, 0.1f), V(0, y0), V(0, y1)), Tone.Rim(c), 5, band);
        p.Rect(Tone.Alpha(Palette.white, 0.25f), tail + 14, y0 + 8, w - 2 * tail - 28, (y1 - y0) * 0.25f, 6);
    }

    public static void Coin(Pen p, Vector2 c, float r)
    {
        var gold = Color.Hex("#FFC93C");
        p.Circle(Tone.Rim(gold), c + V(0, 3), r + 2);
        p.Circle(Color.Hex("#E0952A"), c + V(0, 3), r);
        p.Circle(Paint.Linear(Color.Hex("#FFE27A"), gold, c - V(0, r), c + V(0, r)), c, r);
        // A full arc ends where it began, so the last point is dropped before the stroke is
        // closed.
        p.Stroke(Color.Hex("#E8A530"), r * 0.1f, true, Arc(c, r * 0.76f, 0, 360, 48)[..^1]);
        // A slightly larger, darker star 2 pixels lower shows under the pale one and makes it look
        // raised.
        p.Poly(Color.Hex("#E8A530"), Soft(r * 0.05f, Star(c + V(0, 2), r * 0.5f, r * 0.22f, 5)));
        p.Poly(Color.Hex("#FFF3B5"), Soft(r * 0.05f, Star(c, r * 0.48f, r * 0.21f, 5)));
        p.Stroke(Tone.Alpha(Palette.white, 0.8f), r * 0.1f, false, Arc(c, r * 0.86f, 205, 255));
    }

    public static void Lock(Pen p, bool open)
    {
        var metal = Color.Hex("#B8C0D6");
        var body = Color.Hex("#FFC93C");
        // Opening moves the bow 22 right and 18 up. The left leg still reaches y = 70, inside the
        // body that starts at 64, while the right one stops at 54, clear of it. The stroke then
        // reaches x = 122, so the open lock needs a wider canvas than the closed one.
        var shackle = open ? Offset(Arc(V(60, 58), 30, 180, 360, 20), 22, -18) : Arc(V(60, 58), 30, 180, 360, 20);
        var legs = open ? new[] { V(112, 40), V(112, 54) } : new[] { V(90, 58), V(90, 70) };
        p.Stroke(Tone.Rim(metal), 20, false, Join(new[] { V(30 + (open ? 22 : 0), 70) }, shackle, legs));
        p.Stroke(Paint.Linear(Palette.white, metal, V(0, 20), V(0, 70)), 13, false, Join(new[] { V(30 + (open ? 22 : 0), 70) }, shackle, legs));
        p.Rect(Tone.Rim(body), 12, 64, 96, 76, 18);
        p.Rect(Color.Hex("#E0952A"), 15, 67, 90, 70, 15);
        p.Rect(Paint.Linear(Color.Hex("#FFE27A"), body, V(0, 67), V(0, 130)), 15, 67, 90, 62, 15);
        p.Circle(Tone.Rim(body), V(60, 96), 11);
        p.Poly(Tone.Rim(body), V(54, 100), V(66, 100), V(63, 120), V(57, 120));
        p.Rect(Tone.Alpha(Palette.white, 0.45f), 26, 74, 68, 8, 4);
    }

    /// <summary>The tip of the pointing finger in the hand's canvas: the hand's pivot, put it on the spot to press.</summary>
    public static readonly Vector2 FingerTip = V(70, 14);

    /// <summary>A cartoon glove with the index finger up; <paramref name="pressed"/> pushes it in a little, with a ripple.</summary>
    public static void Hand(Pen p, bool pressed)
    {
        var glove = Palette.white;
        var rim = Tone.Rim(Palette.steel);
        if (pressed)
        {
            p.Stroke(Tone.Alpha(Palette.white, 0.9f), 5, true, Arc(FingerTip, 16, 0, 360, 32)[..^1]);
            p.Stroke(Tone.Alpha(Palette.white, 0.5f), 4, true, Arc(FingerTip, 28, 0, 360, 40)[..^1]);
        }
        // Scales about the fingertip, which therefore stays on the pivot: pressed, the cuff's
        // lowest edge moves from y = 212 to 14 + 0.9 * 198 = 192.2. The ripples above are drawn
        // before this and keep their size.
        p.Push().Translate(FingerTip).Scale(pressed ? 0.9f : 1f).Translate(-FingerTip.X, -FingerTip.Y);
        // Index finger, fist, thumb, cuff.
        var finger = Capsule(V(70, 28), 14, V(72, 96), 16);
        // The capsule's top is 28 - 14 = 14, which is FingerTip.Y; move both together. The fist,
        // painted next, covers the finger's base.
        p.Outlined(Paint.Linear(glove, Color.Hex("#DDE3F0"), V(56, 0), V(90, 0)), rim, 4, finger);
        var fist = Soft(26, V(52, 90), V(132, 84), V(150, 120), V(140, 176), V(80, 186), V(50, 150));
        p.Outlined(Paint.Linear(glove, Color.Hex("#D5DBEA"), V(0, 84), V(0, 186)), rim, 4, fist);
        for (int i = 0; i < 3; i++) p.Stroke(Tone.Alpha(rim, 0.6f), 3, false, Arc(V(100 + i * 16, 116), 12, 100, 200, 8));
        var thumb = Capsule(V(60, 138), 15, V(32, 112), 13);
        p.Outlined(Paint.Linear(glove, Color.Hex("#DDE3F0"), V(30, 0), V(70, 0)), rim, 4, thumb);
        p.Outlined(Paint.Linear(Palette.blue, Tone.Dark(Palette.blue, 0.2f), V(0, 180), V(0, 212)), Tone.Rim(Palette.blue), 4, Soft(8, V(76, 178), V(142, 170), V(148, 204), V(84, 212)));
        p.Stroke(Tone.Alpha(Palette.white, 0.8f), 4, false, V(64, 28), V(64, 64));
        p.Pop();
    }

    public static void Mark(Pen p, bool check, int size)
    {
        var c = check ? Palette.green : Palette.red;
        var at = V(size / 2f, size / 2f);
        // For size 160, r is 72: a white disc of 76 under a coloured one of 70 leaves a 6-pixel
        // border. The shadow reaches y = 161, so the canvas must be a little taller than size.
        float r = size / 2f - 8;
        p.Circle(Tone.Alpha(Palette.ink, 0.2f), at + V(0, 5), r + 4);
        p.Circle(Palette.white, at, r + 4);
        p.Circle(Paint.Linear(Tone.Light(c, 0.2f), Tone.Dark(c, 0.1f), at - V(0, r), at + V(0, r)), at, r - 2);
        Icon(p, check ? UiIcon.Check : UiIcon.Cross, at, r * 1.5f / 100f, c);
    }
}
