using Platform.UI;
using Wheelstand.Audio;

namespace Wheelstand.Garage;

/// <summary>Between the start menu and the garage: the menu's garage button opens it, its back button (or the back key) leaves it.</summary>
public sealed class GarageMenuLink : Platform.Engine.Component
{
    public InventoryManager? garage;
    public Canvas? startMenuCanvas;
    public Canvas? logoCanvas;

    /// <summary>Bound to the start menu's garage button.</summary>
    public void OpenGarage()
    {
        if (garage is null) return;
        startMenuCanvas?.gameObject.SetActive(false);
        logoCanvas?.gameObject.SetActive(false);
        garage.DisplayInventory();
        Script_MainSoundSystem.instance?.PlaySound_UI_InventoryOpen();
    }

    /// <summary>Bound to the garage's back button.</summary>
    public void CloseGarage()
    {
        if (garage is null) return;
        garage.gameObject.SetActive(false);
        startMenuCanvas?.gameObject.SetActive(true);
        logoCanvas?.gameObject.SetActive(true);
        Script_MainSoundSystem.instance?.PlaySound_UI_InventoryClose();
    }
}
