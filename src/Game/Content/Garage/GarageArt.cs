using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using P = Wheelstand.Content.Garage.GaragePalette;

namespace Wheelstand.Content.Garage;

/// <summary>The garage's pictures: cards, buttons, the lock and its burst, coins, swatches and the menu's garage button.</summary>
static class GarageArt
{
    static readonly Dictionary<string, Sprite> made = new();

    static Sprite Make(string name, int w, int h, Action<VectorRecipe> draw)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var s)) return s;
            var recipe = new VectorRecipe();
            draw(recipe);
            s = new Sprite("Garage" + name, w, h, recipe);
            made[name] = s;
            return s;
        }
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The night behind the garage, stretched over the screen.</summary>
    public static Sprite Backdrop => Make("Backdrop", 16, 256, r =>
        r.Rect(Paint.Linear(P.nightTop, P.nightBottom, V(0, 0), V(0, 256)), 0, 0, 16, 256));

    /// <summary>A soft dark veil behind the pop-up.</summary>
    public static Sprite Veil => Make("Veil", 16, 16, r => r.Rect(P.ink.WithAlpha(0.72f), 0, 0, 16, 16));

    /// <summary>A rounded card with a rim and a drop shadow.</summary>
    public static Sprite Card(string name, Color top, Color bottom, int w, int h, float radius) => Make(name, w, h, r =>
    {
        r.Rect(P.ink.WithAlpha(0.35f), 4, 14, w - 8, h - 14, radius);
        r.Rect(P.ink, 0, 0, w, h - 10, radius + 4);
        r.Rect(Paint.Linear(top, bottom, V(0, 6), V(0, h - 16)), 6, 6, w - 12, h - 22, radius);
    });

    public static Sprite BikeCard => Card("BikeCard", P.cream, Color.Hex("#EADCF7"), 300, 330, 34);
    public static Sprite PopUpCard => Card("PopUpCard", P.cream, Color.Hex("#E8DDF8"), 900, 1060, 70);
    public static Sprite Strip => Make("Strip", 64, 64, r => r.Rect(P.ink.WithAlpha(0.45f), 0, 0, 64, 64, 24));

    /// <summary>A pill with a dark rim, glossy unless it is a plain box.</summary>
    public static Sprite Pill(string name, Color top, Color bottom, int w, int h, bool gloss = true) => Make(name, w, h, r =>
    {
        var rad = (h - 20) / 2f;
        r.Rect(P.ink.WithAlpha(0.35f), 6, 16, w - 12, h - 16, rad);
        r.Rect(P.ink, 0, 0, w, h - 10, rad + 4);
        r.Rect(Paint.Linear(top, bottom, V(0, 6), V(0, h - 16)), 6, 6, w - 12, h - 22, rad);
        if (gloss) r.Rect(P.white.WithAlpha(0.35f), 28, 12, w - 56, (h - 22) * 0.3f, rad * 0.5f);
    });

    public static Sprite BuyButton => Pill("BuyButton", Color.Hex("#6BE08A"), P.greenDark, 520, 170);
    public static Sprite VideoButton => Pill("VideoButton", Color.Hex("#7CC4FF"), Color.Hex("#2F6FD6"), 300, 120);
    public static Sprite CoinsPill => Pill("CoinsPill", Color.Hex("#3B2F66"), Color.Hex("#2A2150"), 360, 120, gloss: false);

    /// <summary>The back button: an arrow pointing left.</summary>
    public static Sprite BackButton => Make("BackButton", 150, 160, r =>
    {
        Round(r, 150, Color.Hex("#FFB23F"), Color.Hex("#FF6A1A"));
        r.Polygon(P.ink, V(32, 75), V(78, 34), V(78, 58), V(118, 58), V(118, 92), V(78, 92), V(78, 116));
        r.Polygon(P.white, V(42, 75), V(72, 48), V(72, 64), V(112, 64), V(112, 86), V(72, 86), V(72, 102));
    });

    /// <summary>The pop-up's close control: a cross.</summary>
    public static Sprite CloseButton => Make("CloseButton", 120, 130, r =>
    {
        Round(r, 120, Color.Hex("#FF7B6B"), P.red);
        r.Line(P.ink, 22, V(38, 38), V(82, 82));
        r.Line(P.ink, 22, V(82, 38), V(38, 82));
        r.Line(P.white, 12, V(38, 38), V(82, 82));
        r.Line(P.white, 12, V(82, 38), V(38, 82));
    });

    /// <summary>The start menu's garage button: a little garage with its door half up.</summary>
    public static Sprite GarageButton => Make("GarageButton", 200, 210, r =>
    {
        Round(r, 200, Color.Hex("#B58CFF"), P.purpleDark);
        r.Polygon(P.ink, V(36, 92), V(100, 40), V(164, 92), V(164, 156), V(36, 156));
        r.Polygon(P.white, V(46, 94), V(100, 51), V(154, 94), V(154, 148), V(46, 148));
        r.Rect(P.ink, 64, 100, 72, 50, 4);
        for (var i = 0; i < 3; i++) r.Rect(P.steel, 68, 104 + i * 12, 64, 8, 2);
        r.Circle(P.yellow, V(100, 80), 9);
    });

    static void Round(VectorRecipe r, int size, Color top, Color bottom)
    {
        var c = V(size / 2f, size / 2f);
        r.Circle(P.ink.WithAlpha(0.35f), c + V(0, 10), size / 2f - 2);
        r.Circle(P.ink, c, size / 2f);
        r.Circle(Paint.Linear(top, bottom, V(0, 6), V(0, size - 6)), c, size / 2f - 7);
        r.Ellipse(P.white.WithAlpha(0.3f), c + V(0, -size * 0.24f), V(size * 0.26f, size * 0.1f));
    }

    /// <summary>A gold coin.</summary>
    public static Sprite Coin => Make("Coin", 90, 90, r =>
    {
        r.Circle(P.ink, V(45, 45), 44);
        r.Circle(P.gold, V(45, 45), 38);
        r.Circle(P.yellow, V(45, 43), 30);
        r.Rect(P.gold, 39, 24, 12, 38, 5);
        r.Ellipse(P.white.WithAlpha(0.55f), V(33, 30), V(9, 6));
    });

    /// <summary>A play sign for the rewarded video.</summary>
    public static Sprite Play => Make("Play", 80, 80, r =>
    {
        r.Rect(P.ink, 0, 6, 80, 68, 16);
        r.Rect(P.white, 5, 11, 70, 58, 12);
        r.Polygon(P.red, V(30, 24), V(58, 40), V(30, 56));
    });

    /// <summary>The lock's body with its keyhole; the shackle is a picture of its own so it can open.</summary>
    public static Sprite LockBody => Make("LockBody", 120, 100, r =>
    {
        r.Rect(P.ink, 0, 0, 120, 100, 20);
        r.Rect(Paint.Linear(P.yellow, P.gold, V(0, 6), V(0, 94)), 7, 7, 106, 86, 15);
        r.Circle(P.ink, V(60, 42), 13);
        r.Polygon(P.ink, V(52, 46), V(68, 46), V(72, 76), V(48, 76));
        r.Rect(P.white.WithAlpha(0.4f), 16, 13, 88, 16, 8);
    });

    public static Sprite Shackle => Make("Shackle", 100, 90, r =>
    {
        r.Stroke(P.ink, 26, false, ShacklePath(V(50, 48), 34, 90));
        r.Stroke(Color.Hex("#C9CEDB"), 14, false, ShacklePath(V(50, 48), 34, 90));
    });

    /// <summary>The small lock on a bike or colour button.</summary>
    public static Sprite SmallLock => Make("SmallLock", 64, 76, r =>
    {
        r.Stroke(P.ink, 14, false, ShacklePath(V(32, 30), 17, 44));
        r.Stroke(Color.Hex("#C9CEDB"), 7, false, ShacklePath(V(32, 30), 17, 44));
        r.Rect(P.ink, 4, 34, 56, 42, 10);
        r.Rect(P.gold, 8, 38, 48, 34, 7);
        r.Circle(P.ink, V(32, 52), 6);
    });

    /// <summary>The unlock's burst: rays around a bright core.</summary>
    public static Sprite Burst => Make("Burst", 400, 400, r =>
    {
        var c = V(200, 200);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            var n = V(-d.Y, d.X);
            r.Polygon(P.yellow.WithAlpha(0.85f), c + d * 60 + n * 18, c + d * 196, c + d * 60 - n * 18);
        }
        r.Circle(P.white.WithAlpha(0.9f), c, 70);
    });

    /// <summary>A grey disc the swatch material colours: its first colour on the upper left half, its second on the lower right.</summary>
    public static Sprite Swatch => Make("Swatch", 120, 120, r =>
    {
        var c = V(60, 60);
        r.Circle(P.ink, c, 59);
        r.Circle(P.white, c, 52);
        r.Circle(Color.Hex("#D8D8E0"), c + V(4, 6), 44);
        r.Circle(P.white, c, 42);
        r.Ellipse(Color.Hex("#FFFFFF"), c + V(-14, -18), V(14, 8));
    });

    /// <summary>The ring round the chosen colour.</summary>
    public static Sprite SelectRing => Make("SelectRing", 160, 160, r =>
    {
        r.Stroke(P.ink, 16, true, Arc(V(80, 80), 70, 0, 360, 48));
        r.Stroke(P.yellow, 9, true, Arc(V(80, 80), 70, 0, 360, 48));
    });

    /// <summary>The affordability marker: a red dot with an exclamation mark.</summary>
    public static Sprite Notif => Make("Notif", 72, 72, r =>
    {
        r.Circle(P.ink, V(36, 36), 35);
        r.Circle(P.red, V(36, 36), 29);
        r.Rect(P.white, 31, 14, 10, 28, 5);
        r.Circle(P.white, V(36, 53), 6);
    });

    /// <summary>The platform the large preview stands on.</summary>
    public static Sprite Podium => Make("Podium", 900, 200, r =>
    {
        r.Ellipse(P.ink.WithAlpha(0.5f), V(450, 118), V(440, 78));
        r.Ellipse(Paint.Linear(Color.Hex("#6C58B8"), Color.Hex("#3B2E78"), V(0, 30), V(0, 190)), V(450, 100), V(430, 70));
        r.Ellipse(Color.Hex("#8A77D6"), V(450, 88), V(380, 46));
    });

    public static Sprite ScrollTrack => Make("ScrollTrack", 64, 28, r => r.Rect(P.ink.WithAlpha(0.6f), 0, 0, 64, 28, 14));
    public static Sprite ScrollHandle => Make("ScrollHandle", 64, 28, r =>
    {
        r.Rect(P.ink, 0, 0, 64, 28, 14);
        r.Rect(P.yellow, 4, 4, 56, 20, 10);
    });

    /// <summary>A flat key for the debug panel.</summary>
    public static Sprite DebugKey => Make("DebugKey", 64, 64, r =>
    {
        r.Rect(P.ink, 0, 0, 64, 64, 12);
        r.Rect(Color.Hex("#3B3560"), 4, 4, 56, 56, 9);
    });

    static Vector2[] Arc(Vector2 c, float radius, float fromDeg, float toDeg, int n)
    {
        var pts = new Vector2[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            pts[i] = c + V(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return pts;
    }

    /// <summary>A lock's shackle: an arch over <paramref name="c"/> with straight legs down to <paramref name="legsTo"/>.</summary>
    static Vector2[] ShacklePath(Vector2 c, float radius, float legsTo)
    {
        var arc = Arc(c, radius, 180, 360, 20);
        var pts = new Vector2[arc.Length + 2];
        pts[0] = V(c.X - radius, legsTo);
        arc.CopyTo(pts, 1);
        pts[^1] = V(c.X + radius, legsTo);
        return pts;
    }
}
