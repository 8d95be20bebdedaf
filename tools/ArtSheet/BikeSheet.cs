/*
 * Draws a grid of bike models for viewing. Build gives each model one cell with a sky and road
 * backdrop, the main bike with its rider, a small variant and two swatches, then the labels. Ride
 * does the drawing for both bikes, turning body units (y up) into sheet pixels (y down) at 100
 * pixels per unit. Drawing order decides what covers what, so the order of the calls matters.
 */
using System.Numerics;
using Platform.Engine;
using Wheelstand.Content.Art;

namespace ArtSheet;

/// <summary>All ten bikes, each with its wheels and a seated rider, with the "_B" colour and both swatches beside it.</summary>
public static class BikeSheet
{
    const int CellW = 540, CellH = 560, Columns = 5;

    public static SheetCanvas Build(bool anchors)
    {
        var models = BikeArt.models;
        // Rounds up, so a part-filled last row still gets its space: 10 models in 5 columns give 2
        // rows, 11 would give 3.
        int rows = (models.Count + Columns - 1) / Columns;
        var sheet = new SheetCanvas(CellW * Columns, CellH * rows + 40, Palette.cream);
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            int cx = (i % Columns) * CellW, cy = (i / Columns) * CellH + 20;
            sheet.Gradient(cx + 10, cy, CellW - 20, 440, Palette.skyDayTop, Palette.skyDayHorizon);
            sheet.FillRect(cx + 10, cy + 440, CellW - 20, 90, Palette.road);
            sheet.FillRect(cx + 10, cy + 440, CellW - 20, 6, Palette.roadLine);
            // Lifts the bike's origin one wheel radius above cy + 452, which is 12 pixels into the
            // road. A radius of 0.4 would put it at cy + 412.
            var axle = new Vector2(cx + 150, cy + 452 - m.wheelRadius * 100);
            Ride(sheet, m, m.name, axle, 1f, withRider: true);
            if (anchors) Anchors(sheet, m, axle);
            Ride(sheet, m, m.variantName, new Vector2(cx + CellW - 186, cy + 62), 0.42f, withRider: false);
            Swatch(sheet, m.name, new Vector2(cx + 48, cy + 84));
            Swatch(sheet, m.variantName, new Vector2(cx + 98, cy + 84));
            sheet.Text(m.name, cx + 24, cy + 24, 4, Palette.white);
            sheet.Text("WHEELS " + (m.wheelsInFront ? "IN FRONT" : "BEHIND"), cx + 24, cy + 500, 2, Palette.roadLine);
        }
        return sheet;
    }

    static void Swatch(SheetCanvas sheet, string entry, Vector2 at)
    {
        var s = BikeArt.Swatch(entry);
        sheet.Place(s, Raster.Of(s, 0.45f), at);
    }

    /// <summary>Places body, wheels and rider the way the ride does: every part by its pivot, in body units.</summary>
    public static void Ride(SheetCanvas sheet, BikeModel m, string entry, Vector2 axle, float scale, bool withRider, float tilt = 0, Color? tint = null)
    {
        // With no tilt and a scale of 0.42, the point (1, 0.5) lands 42 pixels right of and 21
        // above the axle.
        Vector2 Sheet(Vector2 local)
        {
            var l = RiderRig.Rotate(local, tilt) * 100 * scale;
            return axle + new Vector2(l.X, -l.Y);
        }
        var body = BikeArt.Body(entry);
        var wheel = BikeArt.Wheel(entry);
        var wheelImage = Raster.Of(wheel, scale);
        void Wheels()
        {
            // Both wheels share one image, and the fixed offsets turn it differently on each.
            // Adding the tilt keeps them turning with the body.
            sheet.Place(wheel, wheelImage, Sheet(m.backWheel), tilt + 17, 1, tint);
            sheet.Place(wheel, wheelImage, Sheet(m.frontWheel), tilt - 23, 1, tint);
        }
        // Wheels drawn before the body are covered by it, those drawn after it lie on top.
        if (!m.wheelsInFront) Wheels();
        sheet.Place(body, Raster.Of(body, scale), Sheet(Vector2.Zero), tilt, 1, tint);
        if (m.wheelsInFront) Wheels();
        if (!withRider) return;
        var pose = RiderRig.For(m);
        foreach (var bone in RiderRig.drawOrder)
        {
            var part = RiderArt.Part(bone);
            sheet.Place(part, Raster.Of(part, scale), Sheet(pose.Position(bone)), pose.Angle(bone) + tilt, 1, tint);
        }
    }

    /// <summary>
    /// Uses 100 pixels per unit and no tilt, so the dots match Ride only at scale 1 and tilt 0, as
    /// Build draws the main bike.
    /// </summary>
    static void Anchors(SheetCanvas sheet, BikeModel m, Vector2 axle)
    {
        void Dot(Vector2 local, Color c)
        {
            var at = axle + new Vector2(local.X * 100, -local.Y * 100);
            // The 7 pixel square under the 5 pixel one leaves a one pixel dark rim.
            sheet.FillRect((int)at.X - 3, (int)at.Y - 3, 7, 7, Palette.ink);
            sheet.FillRect((int)at.X - 2, (int)at.Y - 2, 5, 5, c);
        }
        Dot(m.seat, Palette.yellow);
        Dot(m.handlebar, Palette.green);
        Dot(m.footPeg, Palette.blue);
        Dot(m.exhaust, Palette.orange);
        Dot(m.frontWheel, Palette.pink);
        Dot(m.backWheel, Palette.pink);
    }
}
