using Wheelstand.Garage;

namespace Wheelstand.Tests.Garage;

/// <summary>The ten models and their "_B" colours, by name only (prices come from the tuning values), in an unsorted order.</summary>
static class TestCatalogue
{
    public static readonly string[] Models = { "Quad1", "Default", "GP1", "Oldie1", "Scoot1", "Dirt2", "Dirt1", "Roady1", "Racer1", "American1" };

    public static BikeList Make()
    {
        var list = new BikeList();
        var sound = 0;
        foreach (var m in Models)
        {
            list.bikes.Add(new Bike { name = m, standardVersion = m, soundID = sound % 6 });
            list.bikes.Add(new Bike { name = m + "_B", standardVersion = m, soundID = sound % 6 });
            sound++;
        }
        return list;
    }

    /// <summary>One model only, with no colours.</summary>
    public static BikeList Single() => new() { bikes = { new Bike { name = "Default", standardVersion = "Default" } } };
}
