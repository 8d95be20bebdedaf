namespace Platform.Input;

/// <summary>Keys and buttons the game listens to.</summary>
public enum KeyCode
{
    None,
    Space, UpArrow, DownArrow, LeftArrow, RightArrow, Escape, Return, Backspace, Tab, Delete,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>A gamepad's bottom face button.</summary>
    GamepadSouth,
    GamepadEast, GamepadWest, GamepadNorth, GamepadStart,
    /// <summary>A gamepad's D-pad (or its left stick pushed that way).</summary>
    GamepadUp,
    GamepadDown, GamepadLeft, GamepadRight,
    Count,
}
