/*
 * Keeps a cursor (x, y) and the height of the tallest tile in the current row. Add measures a
 * sprite and its label, wraps through Break when the tile would pass the right edge, draws, and
 * moves the cursor on; bottom tells the caller where the rows end.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Content.Art;

namespace ArtSheet;

/// <summary>Lays sprites out left to right in rows, each on its own tile with its name and a pivot mark.</summary>
public sealed class Flow
{
    readonly SheetCanvas sheet;
    readonly int left, right;
    int x, y, rowHeight;

    public Flow(SheetCanvas sheet, int left, int top, int right)
    {
        this.sheet = sheet;
        this.left = left;
        this.right = right;
        x = left;
        y = top;
    }

    public int bottom => y + rowHeight;

    public void Break()
    {
        // Nothing happens at the start of a row, so repeated breaks leave no empty rows, and a
        // tile wider than the whole row is drawn past the right edge.
        if (x == left) return;
        x = left;
        y += rowHeight + 16;
        rowHeight = 0;
    }

    public void Add(string label, Sprite sprite, float scale = 1, Color? tile = null)
    {
        var image = Raster.Of(sprite, scale);
        int w = Math.Max(image.width, SheetCanvas.TextWidth(label, 2)) + 16;
        // Eight pixels above the picture, eight below it, a 16-pixel label and six to spare.
        int h = image.height + 38;
        if (x + w > right) Break();
        sheet.FillRect(x, y, w, h, tile ?? Color.Hex("#DCE3EE"));
        int ix = x + (w - image.width) / 2, iy = y + 8;
        sheet.Place(image, Vector2.Zero, new Vector2(ix, iy));
        // Sprite pivots are fractions with y upwards, hence 1 - Y: a pivot of (0.5, 0) is marked
        // at the picture's bottom centre.
        var pivot = new Vector2(ix + sprite.pivot.X * image.width, iy + (1 - sprite.pivot.Y) * image.height);
        sheet.FillRect((int)pivot.X - 4, (int)pivot.Y, 9, 1, Palette.pink);
        sheet.FillRect((int)pivot.X, (int)pivot.Y - 4, 1, 9, Palette.pink);
        sheet.Text(label, x + 8, y + h - 22, 2, tile is null ? Palette.ink : Palette.white);
        x += w + 12;
        rowHeight = Math.Max(rowHeight, h);
    }
}
