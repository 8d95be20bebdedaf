namespace Platform.Vendors.Mediation;

/// <summary>Where the banner strip sits: centred at the top or at the bottom of the screen.</summary>
public enum BannerPosition { TopCenter, BottomCenter }
