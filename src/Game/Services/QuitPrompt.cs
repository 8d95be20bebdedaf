using Platform.Engine;

namespace Wheelstand.Services;

/// <summary>
/// The small "quit the game?" confirmation: the start menu's back key and the pause overlay's quit
/// control open it; its quit control (focused first, so Enter quits) closes the app, which writes
/// the preferences on the way out, and the back key stays.
/// </summary>
public sealed class QuitPrompt : Component
{
    public static QuitPrompt? instance;

    /// <summary>The prompt shown over everything while it asks.</summary>
    public GameObject? overlay;

    public bool isOpen => overlay is { activeSelf: true };

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        overlay?.SetActive(false);
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    /// <summary>Shows the prompt.</summary>
    public void Open() => overlay?.SetActive(true);

    /// <summary>Bound to the prompt's stay control and the back key: the prompt goes, the game goes on.</summary>
    public void Stay() => overlay?.SetActive(false);

    /// <summary>Bound to the prompt's quit control.</summary>
    public void Quit()
    {
        Log.Info("QuitPrompt : Quit : the player quit the game");
        Application.Quit();
    }
}
