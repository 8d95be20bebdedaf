namespace Wheelstand.Content.Art;

/// <summary>Button colours: green for go, orange for the shop, blue for settings, red for stop, and so on.</summary>
public enum UiColor { Green, Orange, Blue, Red, Purple, Yellow, Grey }
