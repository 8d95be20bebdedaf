namespace Wheelstand.Content.Art;

internal enum TreadKind { Road, Knobby, Slick, Whitewall, Balloon }

internal enum RimKind { Wire, Cast, Sport, Disc, Lug }

/// <summary>How a model's wheel is built; the rim takes the entry's trim, or its main colour when <see cref="paintedRim"/>.</summary>
internal sealed record WheelStyle(TreadKind tread, float tyre, RimKind rim, int spokes, bool brakeDisc, bool paintedRim);
