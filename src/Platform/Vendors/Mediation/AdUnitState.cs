namespace Platform.Vendors.Mediation;

/// <summary>Where one ad unit of the house network stands.</summary>
public enum AdUnitState { NotLoaded, Loading, Ready, Failed, Showing }
