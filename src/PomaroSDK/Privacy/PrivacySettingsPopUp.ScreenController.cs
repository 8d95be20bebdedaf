using Platform.Engine;

namespace PomaroInternal;

public partial class PrivacySettingsPopUp
{
    /// <summary>Switches between a pop-up's pages: exactly the selected one is active.</summary>
    public sealed class ScreenController : Component
    {
        public List<GameObject> screens = new();
        public int selectedScreen;

        /// <summary>The page shown; setting it selects that page (clamped).</summary>
        public int SelectedScreen
        {
            get => selectedScreen;
            set => SelectScreen(value);
        }

        /// <summary>Clamps <paramref name="index"/> to the pages there are and shows that page alone.</summary>
        public void SelectScreen(int index)
        {
            selectedScreen = Math.Clamp(index, 0, Math.Max(0, screens.Count - 1));
            for (var i = 0; i < screens.Count; i++) screens[i].SetActive(i == selectedScreen);
        }
    }
}
