namespace Wheelstand.Garage;

/// <summary>The bike catalogue: the ordered entries (the garage sorts them by price at start-up).</summary>
public sealed class BikeList
{
    public List<Bike> bikes = new();
}
