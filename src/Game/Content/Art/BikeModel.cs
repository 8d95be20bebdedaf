using System.Numerics;
using Platform.Engine;

namespace Wheelstand.Content.Art;

/// <summary>
/// One bike model of the catalogue as the art draws it: where its parts are, so the scene can put
/// the wheels, the rider and the exhaust fire on it. Every point is in the body sprite's local
/// units (1 unit = 100 sprite pixels), x right, y up, measured from the body's pivot, which is the
/// back wheel's centre; so the back wheel is always at (0, 0) and both wheel centres lie on y = 0.
/// </summary>
public sealed class BikeModel
{
    internal BikeModel(string name, int frontAxleX, Vector2 seat, Vector2 handlebar, Vector2 footPeg, Vector2 exhaust,
        float reach, bool wheelsInFront, BikePaint standard, BikePaint variant, WheelStyle wheel, Action<Pen, BikePaint> drawBody)
    {
        this.name = name;
        frontWheel = Local(new Vector2(frontAxleX, BikeFrame.AxleY));
        backWheel = Vector2.Zero;
        this.seat = Local(seat);
        this.handlebar = Local(handlebar);
        this.footPeg = Local(footPeg);
        this.exhaust = Local(exhaust);
        this.reach = reach;
        this.wheelsInFront = wheelsInFront;
        this.standard = standard;
        this.variant = variant;
        this.wheel = wheel;
        this.drawBody = drawBody;
    }

    /// <summary>The standard entry's name ("Default", "Oldie1", …); the colour variant is this + "_B".</summary>
    public string name { get; }
    public string variantName => name + "_B";

    public Vector2 frontWheel { get; }
    public Vector2 backWheel { get; }
    /// <summary>Where the rider's hip joint goes (a little above the saddle).</summary>
    public Vector2 seat { get; }
    /// <summary>Where the rider's hands close on the grips.</summary>
    public Vector2 handlebar { get; }
    /// <summary>Where the ball of the rider's boot rests.</summary>
    public Vector2 footPeg { get; }
    /// <summary>The open end of the exhaust; fire leaves it towards −x.</summary>
    public Vector2 exhaust { get; }

    /// <summary>How far the rider's arms stretch to the grips, as a share of their length: low for a racing tuck, high for tall bars.</summary>
    public float reach { get; }

    /// <summary>Outer radius of both wheels in units; the same on every model, so the ground stays at y = −radius.</summary>
    public float wheelRadius => BikeFrame.WheelRadius / SpriteCache.PixelsPerUnit;

    /// <summary>Quads show their near wheels in front of the body; two-wheelers tuck theirs behind forks and fenders.</summary>
    public bool wheelsInFront { get; }

    /// <summary>Swatch colours of the standard entry and of the "_B" entry.</summary>
    public Color color1 => standard.primary;
    public Color color2 => standard.secondary;
    public Color color1B => variant.primary;
    public Color color2B => variant.secondary;

    internal BikePaint standard { get; }
    internal BikePaint variant { get; }
    internal WheelStyle wheel { get; }
    internal Action<Pen, BikePaint> drawBody { get; }

    /// <summary>
    /// The catalogue's offsets for this model: how far its front wheel, rider and exhaust fire sit
    /// from where they sit on the default bike (the scene's rest positions are the default bike's).
    /// </summary>
    public float frontWheelXOffset => frontWheel.X - Default.frontWheel.X;
    public float characterXOffset => seat.X - Default.seat.X;
    public float characterYOffset => seat.Y - Default.seat.Y;
    public float fxFireXOffset => exhaust.X - Default.exhaust.X;
    public float fxFireYOffset => exhaust.Y - Default.exhaust.Y;

    static BikeModel Default => BikeCatalogue.All[0];

    /// <summary>A local point back in body sprite pixels (top left, y down).</summary>
    public Vector2 ToPixels(Vector2 local) =>
        new(BikeFrame.AxleX + local.X * SpriteCache.PixelsPerUnit, BikeFrame.AxleY - local.Y * SpriteCache.PixelsPerUnit);

    static Vector2 Local(Vector2 px) =>
        new((px.X - BikeFrame.AxleX) / SpriteCache.PixelsPerUnit, (BikeFrame.AxleY - px.Y) / SpriteCache.PixelsPerUnit);

    public override string ToString() => name;
}
