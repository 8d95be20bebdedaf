namespace Platform.Device;

/// <summary>How the screen is turned; <c>Unknown</c> is the value of an orientation not seen yet.</summary>
public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }
