using Platform.Engine;

namespace PomaroInternal;

/// <summary>The base of the consent pop-ups: opened on its main page, closed by hiding, with pages switched by its screen controller.</summary>
public partial class PrivacySettingsPopUp : Component
{
    public ScreenController? screenController;

    /// <summary>Shows the main page and makes the pop-up active.</summary>
    public virtual void Open()
    {
        OpenPage(0);
        gameObject.SetActive(true);
    }

    /// <summary>Hides the pop-up.</summary>
    public virtual void Close() => gameObject.SetActive(false);

    /// <summary>Shows page <paramref name="index"/> (clamped to the pages there are).</summary>
    public void OpenPage(int index) => screenController?.SelectScreen(index);

    /// <summary>Builds the pop-up's links under <paramref name="holder"/>, one copy of <paramref name="template"/> per address, in order.</summary>
    protected static void AddPartnerLinks(Transform? holder, Button_PartnerPrivacyPolicyLink? template, IReadOnlyList<string> addresses)
    {
        if (holder is null || template is null) return;
        for (var i = 0; i < addresses.Count; i++)
        {
            var link = Instantiate(template, holder);
            link.url = addresses[i];
        }
    }
}
