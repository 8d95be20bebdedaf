namespace Vondral.Mobile;

/// <summary>The gestures <see cref="MobileInput"/> raises. The value 6 (one past the last) stands for no gesture.</summary>
public enum MobileGesture
{
    SwipeLeft = 0,
    SwipeRight = 1,
    SwipeUp = 2,
    SwipeDown = 3,
    Tap = 4,
    DoubleTap = 5,
}
