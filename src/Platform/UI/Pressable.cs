using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>What a tap at a window point would press: the host shows a hand cursor over such a control.</summary>
public static class Pressable
{
    /// <summary>True when a tap at <paramref name="screenPosition"/> (window pixels, bottom-left origin) would press an interactable control.</summary>
    public static bool At(World world, Vector2 screenPosition)
    {
        var control = ExecuteEvents.GetEventHandler<IPointerClickHandler>(UIRaycaster.Raycast(world, screenPosition));
        if (control is null || control.GetComponent<FocusHint>() is { skip: true }) return false;
        return control.GetComponent<Selectable>() is not { } s || s.interactable;
    }
}
