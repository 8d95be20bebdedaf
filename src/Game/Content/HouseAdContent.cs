using Platform.Vendors.Mediation;
using Wheelstand.Content.Art;

namespace Wheelstand.Content;

/// <summary>The game's own ads for the house-ad network: its bikes, drawn by the bike art, each with a line of text.</summary>
public static class HouseAdContent
{
    static readonly string[] titles =
    {
        "Ride it in Wheelstand!",
        "Hold the wheelie, earn the bike",
        "New colours in the garage",
        "How long can you wheel?",
    };

    /// <summary>Registers one creative per bike model (again from scratch when called twice).</summary>
    public static void Register()
    {
        HouseAdCreatives.Clear();
        var models = BikeArt.models;
        for (var i = 0; i < models.Count; i++)
            HouseAdCreatives.Register(new HouseAdCreative(BikeArt.Preview(models[i].name), titles[i % titles.Length]));
    }
}
