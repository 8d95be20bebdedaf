/*
 * Draws the town's buildings as vector art, each in a picture measured from its top-left corner
 * with y growing downward. Draw looks up the picture's size, works out the ground line, makes a
 * fresh Builder for the pass and hands it to the method for that kind. Those methods send scenery
 * to Day, walls to Wall and panes to Window, and the Builder decides what the night pass keeps, so
 * they hold no test for day or night themselves. Later calls paint over earlier ones, so call
 * order is layering, and the order of Window calls also picks which panes glow.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using static Wheelstand.Content.Art.Shapes;

namespace Wheelstand.Content.Art;

/// <summary>
/// The town's buildings. Each is drawn twice from the same code: by day, and as a night overlay of
/// only its lit windows (with a warm halo), so the two always line up.
/// </summary>
internal static class BuildingShapes
{
    /// <summary>Pixels below the ground line, hidden behind the world's edge.</summary>
    public const int Footing = 16;

    /// <summary>
    /// The height includes the Footing, so a house 350 high has its ground line at 334. The drawing
    /// methods mix w and the ground with fixed coordinates (the house roof runs from 16 to 284 to
    /// sit centred in 300), so a new size here needs those numbers moved too. A kind without an arm
    /// gets the workshop's size, matching the default case in Draw.
    /// </summary>
    public static (int w, int h) Size(BuildingKind kind) => kind switch
    {
        BuildingKind.House => (300, 350),
        BuildingKind.Shop => (300, 310),
        BuildingKind.Apartment => (280, 500),
        BuildingKind.Tower => (240, 620),
        _ => (340, 300),
    };

    public static void Draw(Pen p, BuildingKind kind, bool lights)
    {
        var (w, h) = Size(kind);
        float ground = h - Footing;
        // A new Builder for each call restarts the window count at zero, which is what makes a day
        // pass and a night pass agree on the number of each window.
        var b = new Builder(p, lights);
        switch (kind)
        {
            case BuildingKind.House: House(b, w, ground); break;
            case BuildingKind.Shop: Shop(b, w, ground); break;
            case BuildingKind.Apartment: Apartment(b, w, ground); break;
            case BuildingKind.Tower: Tower(b, w, ground); break;
            default: Workshop(b, w, ground); break;
        }
    }

    /// <summary>Draws walls only by day and windows in both passes; every window's lit state is fixed by its order.</summary>
    sealed class Builder
    {
        readonly Pen p;
        readonly bool lights;
        /// <summary>
        /// Windows asked for so far in this pass, counted whether or not they end up lit.
        /// </summary>
        int windows;

        public Builder(Pen p, bool lights)
        {
            this.p = p;
            this.lights = lights;
            // In the night pass the walls go to a scratch recipe that is thrown away.
            Day = lights ? new Pen(new VectorRecipe()) : p;
        }

        /// <summary>
        /// Pen for whatever belongs to the day picture alone. Callers can draw on it in either pass
        /// without checking; glass that should glow at night has to go through Window instead.
        /// </summary>
        public Pen Day { get; }

        /// <summary>
        /// The rectangle given is the wall's face; the darker rim reaches 1.5 px beyond it on each
        /// side. Callers pass a height of ground - top + 16, which carries the wall down through
        /// the Footing to the picture's bottom edge.
        /// </summary>
        public void Wall(Color c, float x, float y, float w, float h, float r = 4)
        {
            if (lights) return;
            p.Rect(Tone.Rim(c), x - 1.5f, y - 1.5f, w + 3, h + 3, r + 1);
            p.Rect(Paint.Linear(Tone.Light(c, 0.08f), Tone.Dark(c, 0.1f), V(x, 0), V(x + w, 0)), x, y, w, h, r);
        }

        /// <summary>A window; about three in five are lit at night, scattered by a hash of their order, and shop fronts always are.</summary>
        public void Window(float x, float y, float w, float h, float r = 3, Color? frame = null, bool alwaysLit = false)
        {
            // The multiplication wraps at 32 bits, and the shifted result modulo 100 is compared
            // with 60. Window 1 gives 44 and is lit, window 2 gives 81 and is dark, window 3 gives
            // 26 and is lit. Adding or reordering Window calls therefore changes the pattern of
            // the windows after them.
            bool lit = alwaysLit || ((uint)(windows + 1) * 2654435761u >> 9) % 100 < 60;
            // Counted before the night pass can return, so a dark or always-lit window still uses
            // up its number.
            windows++;
            if (lights)
            {
                if (!lit) return;
                // The halo reaches 8 px past the glass all round and is painted first, so the
                // bright pane lies on top of it.
                p.Rect(Tone.Alpha(Palette.windowLit, 0.22f), x - 8, y - 8, w + 16, h + 16, r + 8);
                p.Rect(Paint.Linear(Color.Hex("#FFF0B0"), Palette.windowLit, V(0, y), V(0, y + h)), x, y, w, h, r);
                // The amber band starts at 62% of the height and takes the remaining 38%, ending
                // level with the sill.
                p.Rect(Tone.Alpha(Color.Hex("#E8A93A"), 0.6f), x, y + h * 0.62f, w, h * 0.38f, r);
                return;
            }
            var f = frame ?? Palette.white;
            // The position and size passed in are those of the glass; rim and frame grow outward
            // by 4.5 and 3 px, so neighbouring windows need at least 9 px between them to keep
            // their rims apart.
            p.Rect(Tone.Rim(f), x - 4.5f, y - 4.5f, w + 9, h + 9, r + 3);
            p.Rect(f, x - 3, y - 3, w + 6, h + 6, r + 2);
            p.Rect(Paint.Linear(Palette.windowDay, Tone.Dark(Palette.windowDay, 0.25f), V(0, y), V(0, y + h)), x, y, w, h, r);
            p.Poly(Tone.Alpha(Palette.white, 0.5f), V(x + w * 0.15f, y + h * 0.85f), V(x + w * 0.55f, y), V(x + w * 0.78f, y), V(x + w * 0.3f, y + h * 0.85f));
            // The centre bar is left out on panes 26 px wide or less.
            if (w > 26) p.Line(f, 2.5f, V(x + w / 2, y), V(x + w / 2, y + h));
        }
    }

    static void House(Builder b, int w, float g)
    {
        var wall = Color.Hex("#F28B66");
        var roof = Color.Hex("#C8453D");
        var d = b.Day;
        d.Rect(Tone.Rim(Palette.steel), 200, 46, 30, 70, 3);
        d.Rect(Color.Hex("#B9A89C"), 202, 48, 26, 66, 2);
        b.Wall(wall, 36, 150, w - 72, g - 150 + 16);
        // Painted after the wall, so the eaves cover its top edge at y 150. The six points form a
        // chevron, and the lighter gable below fills the space under it.
        d.Outlined(Paint.Linear(Tone.Light(roof, 0.15f), Tone.Dark(roof, 0.15f), V(0, 60), V(0, 170)), Tone.Rim(roof), 3,
            Soft(8, V(16, 168), V(150, 52), V(284, 168), V(270, 176), V(150, 76), V(30, 176)));
        d.Poly(Tone.Light(wall, 0.1f), V(48, 166), V(150, 80), V(252, 166));
        for (int i = 0; i < 4; i++) d.Line(Tone.Alpha(Tone.Dark(roof, 0.3f), 0.5f), 2, V(64 + i * 58, 176 - 30 * (i % 2)), V(150, 68));
        // A radius of 18, half the height of 36, turns this attic window round. It is the first of
        // the house's three, so by the hash in Window it is lit, the next dark and the last lit.
        b.Window(130, 110, 40, 36, 18);
        b.Window(62, 200, 52, 48);
        b.Window(186, 200, 52, 48);
        d.Rect(Tone.Rim(Color.Hex("#6B4A8E")), 124, g - 92, 52, 94, 6);
        d.Rect(Color.Hex("#7B56A6"), 127, g - 89, 46, 90, 5);
        d.Circle(Palette.yellow, V(164, g - 44), 4);
        d.Rect(Color.Hex("#F7E3C3"), 112, g - 4, 76, 8, 2);
        d.Rect(Tone.Dark(Palette.grass, 0.1f), 44, g - 22, 60, 22, 10);
        d.Rect(Tone.Dark(Palette.grass, 0.1f), 196, g - 22, 60, 22, 10);
    }

    static void Shop(Builder b, int w, float g)
    {
        var wall = Color.Hex("#5BC0BE");
        var d = b.Day;
        b.Wall(wall, 24, 40, w - 48, g - 40 + 16);
        d.Rect(Tone.Rim(wall), 16, 30, w - 32, 22, 6);
        d.Rect(Tone.Light(wall, 0.2f), 18, 32, w - 36, 18, 5);
        b.Window(48, 76, 56, 50);
        b.Window(122, 76, 56, 50);
        b.Window(196, 76, 56, 50);
        d.Rect(Tone.Rim(Palette.cream), 40, 140, w - 80, 34, 8);
        d.Rect(Palette.cream, 42, 142, w - 84, 30, 7);
        for (int i = 0; i < 3; i++) d.Circle(Palette.red, V(110 + i * 40, 157), 7);
        // Striped awning over a wide shop window and the door.
        int stripes = 9;
        // The awning spans 20 to 280, so nine stripes are about 28.9 px each; an odd count puts
        // red at both ends.
        float aw = (w - 40f) / stripes;
        for (int i = 0; i < stripes; i++)
            d.Poly(i % 2 == 0 ? Palette.red : Palette.white, V(20 + i * aw, 186), V(20 + (i + 1) * aw, 186), V(20 + (i + 1) * aw, 214), V(20 + i * aw, 214));
        // Each scallop is a circle as wide as its stripe, centred on the lower edge in the same
        // colour, so its upper half vanishes into the stripe.
        for (int i = 0; i < stripes; i++)
            d.Circle(i % 2 == 0 ? Palette.red : Palette.white, V(20 + (i + 0.5f) * aw, 214), aw / 2);
        b.Window(40, 232, 140, g - 238, 4, alwaysLit: true);
        d.Rect(Tone.Rim(Color.Hex("#3D5A80")), 198, 226, 56, g - 226 + 2, 5);
        d.Rect(Color.Hex("#3D5A80"), 201, 229, 50, g - 229, 4);
        // Drawn on the day pen, so the door's glass stays dark at night and takes no window
        // number.
        d.Rect(Tone.Alpha(Palette.windowDay, 0.8f), 209, 238, 34, 36, 3);
    }

    static void Apartment(Builder b, int w, float g)
    {
        var wall = Color.Hex("#F6C35B");
        var d = b.Day;
        d.Rect(Tone.Rim(Palette.steel), 180, 18, 56, 44, 6);
        d.Rect(Color.Hex("#9AA3B5"), 183, 21, 50, 38, 5);
        d.Line(Palette.steel, 4, V(192, 62), V(192, 76));
        d.Line(Palette.steel, 4, V(224, 62), V(224, 76));
        b.Wall(wall, 26, 74, w - 52, g - 74 + 16);
        d.Rect(Tone.Rim(wall), 18, 68, w - 36, 16, 5);
        d.Rect(Tone.Light(wall, 0.25f), 20, 70, w - 40, 12, 4);
        for (int floor = 0; floor < 4; floor++)
        {
            float y = 104 + floor * 86;
            // Windows are numbered left to right, then floor by floor from the top. The balcony
            // follows them so that its rails cross the lower part of the glass.
            for (int col = 0; col < 3; col++) b.Window(52 + col * 64, y, 46, 52);
            d.Rect(Tone.Rim(Palette.white), 40, y + 58, w - 80, 8, 3);
            d.Rect(Palette.white, 42, y + 59.5f, w - 84, 5, 2);
            for (int r = 0; r < 9; r++) d.Line(Palette.white, 2, V(48 + r * 23, y + 44), V(48 + r * 23, y + 60));
            d.Line(Palette.white, 2.5f, V(44, y + 44), V(w - 44, y + 44));
        }
        d.Rect(Tone.Rim(Color.Hex("#8C5A3C")), 112, g - 76, 56, 78, 6);
        d.Rect(Color.Hex("#A66C48"), 115, g - 73, 50, 74, 5);
        d.Rect(Tone.Alpha(Palette.windowDay, 0.9f), 122, g - 66, 36, 20, 3);
    }

    static void Tower(Builder b, int w, float g)
    {
        var wall = Color.Hex("#8E9BE8");
        var d = b.Day;
        d.Line(Tone.Rim(Palette.steel), 6, V(120, 6), V(120, 60));
        d.Line(Palette.steel, 3, V(120, 6), V(120, 60));
        d.Circle(Palette.red, V(120, 8), 6);
        d.Rect(Tone.Rim(wall), 70, 50, 100, 30, 6);
        d.Rect(Tone.Light(wall, 0.1f), 72, 52, 96, 26, 5);
        b.Wall(wall, 30, 76, w - 60, g - 76 + 16, 8);
        // The shaded strip ends at x 56, just short of the first column's window rims at 57.5.
        d.Rect(Tone.Alpha(Tone.Dark(wall, 0.2f), 0.6f), 30, 76, 26, g - 76 + 16, 8);
        for (int floor = 0; floor < 8; floor++)
            for (int col = 0; col < 3; col++)
                b.Window(62 + col * 44, 100 + floor * 58, 30, 40, 3, Tone.Light(wall, 0.45f));
        d.Rect(Tone.Rim(Palette.steel), 82, g - 64, 76, 66, 5);
        d.Rect(Paint.Linear(Palette.windowDay, Tone.Dark(Palette.windowDay, 0.3f), V(0, g - 60), V(0, g)), 85, g - 61, 70, 62, 4);
        d.Line(Palette.steel, 3, V(120, g - 60), V(120, g));
    }

    static void Workshop(Builder b, int w, float g)
    {
        var wall = Color.Hex("#E8E2D0");
        var d = b.Day;
        b.Wall(wall, 24, 96, w - 48, g - 96 + 16);
        // Saw-tooth roof.
        var roof = Color.Hex("#5B6C8F");
        for (int i = 0; i < 3; i++)
        {
            // Teeth are 101 px wide and set 101 apart, so they meet edge to edge from 18 to 321
            // and overhang the wall, which runs from 24 to 316.
            float x = 18 + i * 101;
            d.Outlined(Paint.Linear(Tone.Light(roof, 0.2f), roof, V(0, 60), V(0, 100)), Tone.Rim(roof), 3, V(x, 100), V(x + 70, 58), V(x + 101, 58), V(x + 101, 100));
        }
        // A big round sign with a wheel, and the roller door.
        d.Circle(Tone.Rim(Palette.orange), V(w / 2f, 128), 26);
        d.Circle(Palette.orange, V(w / 2f, 128), 23);
        d.Circle(Palette.rubber, V(w / 2f, 128), 16);
        d.Circle(Palette.steel, V(w / 2f, 128), 9);
        // Push and Pop wrap each spoke, so every rotation starts from the untouched transform
        // rather than adding to the last.
        for (int i = 0; i < 6; i++) d.Push().Translate(w / 2f, 128).Rotate(i * 60).Line(Palette.steel, 2, V(0, 0), V(14, 0)).Pop();
        d.Rect(Tone.Rim(Palette.steel), 60, 162, 150, g - 162 + 2, 4);
        d.Rect(Paint.Linear(Palette.steel, Tone.Dark(Palette.steel, 0.2f), V(0, 162), V(0, g)), 63, 165, 144, g - 165);
        // With the ground at 284 this gives eight slats, from y 176 to 274.
        for (float y = 176; y < g - 4; y += 14) d.Line(Tone.Dark(Palette.steel, 0.3f), 2, V(64, y), V(206, y));
        b.Window(232, 176, 50, 46, alwaysLit: true);
        d.Rect(Palette.yellow, 228, g - 12, 62, 10, 2);
        for (int i = 0; i < 4; i++) d.Poly(Palette.rubber, V(232 + i * 16, g - 12), V(240 + i * 16, g - 12), V(234 + i * 16, g - 2), V(226 + i * 16, g - 2));
    }
}
