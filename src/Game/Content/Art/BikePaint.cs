using Platform.Engine;

namespace Wheelstand.Content.Art;

/// <summary>The paint job of one catalogue entry: its two swatch colours and the metal trim.</summary>
internal readonly record struct BikePaint(Color primary, Color secondary, Color trim)
{
    public static BikePaint Of(string primary, string secondary, string trim) =>
        new(Color.Hex(primary), Color.Hex(secondary), Color.Hex(trim));
}
