/*
 * Draws the roadside spectators as layered vector figures. Adult and Kid each choose a Look and a
 * ground point, and Figure does the rest in a frame whose origin lies between the feet, so body
 * heights are negative y. Paint order decides what hides what: legs, body, arms, then the head,
 * with hands-on-hips arms moved behind the body. Figure pushes the pen's transform and pops it at
 * the end, so ArmsDrawn and Head must run in between.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>Spectators facing the road: round heads, simple bodies, one clear gesture each.</summary>
internal static class PeopleShapes
{
    public const int Footing = 12;
    public const int AdultW = 110, AdultH = 200;
    public const int KidW = 90, KidH = 140;

    enum Arms { Down, Up, Wave, Hips }

    /// <summary>hairStyle: 0 short, 1 ponytail, 2 grey with tufts, 3 hidden under the hat.</summary>
    sealed record Look(Color skin, Color hair, Color top, Color bottom, Color shoes, Arms arms, int hairStyle, Color? hat, bool stripes = false);

    public static void Adult(Pen p, PersonKind kind)
    {
        // A kind without its own case gets the last look, with hands on hips and grey tufts.
        var look = kind switch
        {
            PersonKind.Waver => new Look(Color.Hex("#F2C6A0"), Color.Hex("#6B3E26"), Palette.yellow, Color.Hex("#3D5A80"), Palette.white, Arms.Wave, 1, null),
            PersonKind.Cheerer => new Look(Color.Hex("#B97A4A"), Color.Hex("#2A2140"), Palette.green, Color.Hex("#3A3D4C"), Palette.red, Arms.Up, 0, Palette.red),
            _ => new Look(Color.Hex("#E8B48A"), Color.Hex("#D8D8E0"), Palette.purple, Color.Hex("#8C6A4F"), Color.Hex("#5A3A2A"), Arms.Hips, 2, null),
        };
        Figure(p, look, AdultW / 2f, AdultH - Footing, 1f, 0);
    }

    /// <summary>The kid jumps with both arms up on frame 0 and lands with them down on frame 1.</summary>
    public static void Kid(Pen p, int frame)
    {
        var look = new Look(Color.Hex("#F5CBA7"), Color.Hex("#E0A040"), Palette.blue, Color.Hex("#F28B66"), Palette.yellow, frame == 0 ? Arms.Up : Arms.Down, 3, Palette.orange, stripes: true);
        // The jump is made here by raising the ground point from 128 to 118; the lift of 10 only
        // tells Figure how far below the feet the shadow belongs. Change both together.
        Figure(p, look, KidW / 2f, KidH - Footing - (frame == 0 ? 10 : 0), 0.68f, frame == 0 ? 10 : 0);
    }

    /// <summary>Draws a figure whose feet touch (cx, ground); <paramref name="lift"/> lifts the body off the ground (a jump).</summary>
    static void Figure(Pen p, Look l, float cx, float ground, float k, float lift)
    {
        p.Push().Translate(cx, ground).Scale(k);
        // Dividing by k cancels the scale. For the kid, 10 / 0.68 + 12 / 0.68 * 0.2 is about 18.2,
        // which scales back to 12.4 pixels below the raised feet, just under the landing line.
        if (lift > 0) p.Ellipse(Tone.Alpha(Palette.ink, 0.2f), V(0, lift / k + Footing / k * 0.2f), V(24, 5));
        // Legs and shoes.
        foreach (float s in new[] { -1f, 1f })
        {
            // The legs start at y -62, above the body's hem at -58, so the body painted later
            // covers the joint.
            p.Outlined(Paint.Linear(Tone.Light(l.bottom, 0.15f), Tone.Dark(l.bottom, 0.15f), V(0, -70), V(0, 0)), Tone.Rim(l.bottom), 3, Capsule(V(s * 9, -62), 9, V(s * 10, -12), 7.5f));
            p.Outlined(l.shoes, Tone.Rim(l.shoes), 3, Ellipse(V(s * 13, -6), V(11, 6.5f)));
        }
        // Arms behind the body when at the hips, in front otherwise.
        if (l.arms == Arms.Hips) ArmsDrawn(p, l);
        var body = Soft(14, V(-22, -118), V(22, -118), V(26, -58), V(-26, -58));
        p.Outlined(Paint.Linear(Tone.Light(l.top, 0.18f), Tone.Dark(l.top, 0.15f), V(-26, 0), V(26, 0)), Tone.Rim(l.top), 3, body);
        p.Poly(Tone.Alpha(Tone.Dark(l.top, 0.3f), 0.5f), Soft(8, V(8, -116), V(22, -116), V(26, -60), V(12, -60)));
        if (l.stripes) for (int i = 0; i < 3; i++) p.Rect(Palette.white, -24, -108 + i * 16, 48, 6, 3);
        if (l.arms != Arms.Hips) ArmsDrawn(p, l);
        Head(p, l);
        p.Pop();
    }

    /// <summary>
    /// A wave raises only the right arm; the left falls through to the hanging pose. The waving
    /// hand reaches 46 + 7.5 + 1.5 = 55, exactly half of AdultW, so a wider gesture needs a wider
    /// canvas.
    /// </summary>
    static void ArmsDrawn(Pen p, Look l)
    {
        var sl = V(-20, -110); var sr = V(20, -110);
        (Vector2 elbow, Vector2 hand) Left() => l.arms switch
        {
            Arms.Up => (V(-34, -138), V(-36, -166)),
            Arms.Hips => (V(-42, -88), V(-24, -70)),
            _ => (V(-28, -88), V(-30, -64)),
        };
        (Vector2 elbow, Vector2 hand) Right() => l.arms switch
        {
            Arms.Up => (V(34, -138), V(36, -166)),
            Arms.Wave => (V(40, -126), V(46, -158)),
            Arms.Hips => (V(42, -88), V(24, -70)),
            _ => (V(28, -88), V(30, -64)),
        };
        foreach (var (s, (e, h)) in new[] { (sl, Left()), (sr, Right()) })
        {
            // One wide stroke under both halves leaves an edge of 2.5 pixels beside the sleeve and
            // 3.5 beside the forearm.
            p.Stroke(Tone.Rim(l.top), 17, false, s, e, h);
            p.Stroke(l.top, 12, false, s, e);
            p.Stroke(l.skin, 10, false, e, h);
            p.OutlinedCircle(l.skin, Tone.Rim(l.skin), 3, h, 7.5f);
        }
    }

    static void Head(Pen p, Look l)
    {
        var c = V(0, -142);
        // Painted before the head, which then covers the ponytail's inner end.
        if (l.hairStyle == 1) p.Outlined(l.hair, Tone.Rim(l.hair), 3, Ellipse(V(-24, -150), V(10, 18), 30));
        p.OutlinedCircle(Paint.Linear(Tone.Light(l.skin, 0.1f), Tone.Dark(l.skin, 0.1f), V(-20, -160), V(20, -124)), Tone.Rim(l.skin), 3, c, 24);
        // Hair caps the head; a hat sits over it.
        var cap = Join(Arc(c, 25, 180, 360, 24));
        // The hair's lower edge sits at y -140, level with the eyes, so the face has to be painted
        // after it.
        if (l.hairStyle != 3) p.Outlined(l.hair, Tone.Rim(l.hair), 3, Soft(4, Offset(cap, 0, 2)));
        if (l.hairStyle == 2) { p.Circle(l.hair, V(-22, -136), 7); p.Circle(l.hair, V(22, -136), 7); }
        if (l.hat is { } hat)
        {
            p.Outlined(hat, Tone.Rim(hat), 3, Join(Arc(c + V(0, -2), 26, 180, 360, 24)));
            // The brim extends only to the right. The inner bar is inset by 1.5 on each side,
            // which leaves the outer one as its rim.
            p.Rect(Tone.Rim(hat), 4, -148, 36, 8, 4);
            p.Rect(hat, 5.5f, -146.5f, 33, 5, 2.5f);
        }
        p.Circle(Palette.ink, V(-8, -140), 3.2f);
        p.Circle(Palette.ink, V(8, -140), 3.2f);
        p.Circle(Palette.white, V(-7, -141), 1.1f);
        p.Circle(Palette.white, V(9, -141), 1.1f);
        p.Circle(Tone.Alpha(Palette.pink, 0.55f), V(-14, -131), 4.5f);
        p.Circle(Tone.Alpha(Palette.pink, 0.55f), V(14, -131), 4.5f);
        // With y down, angles from 20 to 160 run below the centre and curve into a smile, while
        // the 180 to 360 used for hair and hat runs above it.
        p.Stroke(Tone.Dark(l.skin, 0.55f), 2.5f, false, Arc(V(0, -134), 7, 20, 160, 8));
    }
}
