/*
 * Builds and refreshes a full-screen text report on the ad network's state. Open either returns
 * the overlay already in the world or builds the canvas, title, body label and close button, then
 * hands the new view its network and label. Refresh rewrites the whole label from the network and
 * AdSettings, and Update calls it again about twice a second. The close button destroys the
 * overlay's object, so a later Open builds a new one.
 */
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Vendors.Mediation;

/// <summary>
/// The mediation debugger: an overlay listing the SDK's version, whether a key is set (the key
/// itself is masked), the consent flags passed, the data-processing options and every ad unit
/// with its load state. It refreshes while open and closes with its button.
/// </summary>
public sealed class MediationDebuggerView : Component
{
    /// <summary>
    /// Null until Open assigns it, as is the label below; Refresh does nothing while either is
    /// missing.
    /// </summary>
    HouseAdNetwork? network;
    Text? body;
    /// <summary>
    /// Unscaled seconds since the last Refresh, whether Update or Open caused it.
    /// </summary>
    float sinceRefresh;

    /// <summary>The text the overlay shows now.</summary>
    public string text => body?.text ?? "";

    internal static MediationDebuggerView Open(World world, HouseAdNetwork network)
    {
        // The lookup goes by object name, so this text must match the name given below or each
        // call would stack another overlay.
        var existing = world.FindObject("MediationDebugger");
        // An overlay already open keeps the network it was built with; the argument is not used
        // here.
        if (existing?.GetComponent<MediationDebuggerView>() is { } open) { open.Refresh(); return open; }
        var go = new GameObject("MediationDebugger");
        go.AddComponent<RectTransform>();
        // 30000 + 20 puts the overlay at 30020, above canvases that use the shared order itself.
        go.AddComponent<Canvas>().sortingOrder = HouseAdUi.SortOrder + 20;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        // Sizes and offsets below are in units of this 1080 by 1920 layout, not in the
        // density-independent pixels of HouseAdUi.DpCanvas.
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        var view = go.AddComponent<MediationDebuggerView>();
        view.network = network;
        UIBuild.Box(UIBuild.Fill("Backdrop", go.transform), new Color(0.07f, 0.08f, 0.11f, 0.98f), touchable: true);
        var title = UIBuild.Rect("Title", go.transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 110f));
        UIBuild.Label(title, "Mediation Debugger", 64, Color.white, TextAnchor.MiddleLeft);
        var body = UIBuild.Rect("Body", go.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(-100f, -360f));
        view.body = UIBuild.Label(body, "", 40, new Color(0.85f, 0.88f, 0.92f, 1f), TextAnchor.UpperLeft, bold: false);
        var close = UIBuild.Rect("Close", go.transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -40f), new Vector2(130f, 110f));
        HouseAdUi.Button(close, HouseAdUi.Accent, () => Destroy(go));
        var closeHint = close.gameObject.AddComponent<FocusHint>();
        closeHint.isDefault = closeHint.isBack = true;
        UIBuild.Label(UIBuild.Fill("X", close.transform), "X", 64, Color.white);
        // Must follow the assignments of network and body, or the overlay would stay blank until
        // Update's first refresh.
        view.Refresh();
        return view;
    }

    protected internal override void Update()
    {
        // Unscaled time keeps the report current while the game's time scale is zero.
        sinceRefresh += Time.unscaledDeltaTime;
        // With frames of 0.2 s the sum goes 0.2, 0.4, 0.6, so the third frame refreshes and the
        // extra 0.1 s is dropped.
        if (sinceRefresh < 0.5f) return;
        Refresh();
    }

    void Refresh()
    {
        sinceRefresh = 0f;
        if (network is null || body is null) return;
        var b = new StringBuilder();
        b.Append("SDK version: ").Append(HouseAdNetwork.Version).Append('\n');
        // The mask is a fixed text, so not even the key's length shows.
        b.Append("SDK key: ").Append(network.hasKey ? "********** (masked)" : "not set").Append('\n');
        b.Append("Initialised: ").Append(network.isInitialized ? "yes" : "no").Append("\n\n");
        b.Append("Consent flags passed\n");
        b.Append("  has user consent: ").Append(Flag(network.hasUserConsent)).Append('\n');
        b.Append("  age restricted user: ").Append(Flag(network.isAgeRestrictedUser)).Append('\n');
        b.Append("  do not sell: ").Append(Flag(network.doNotSell)).Append('\n');
        var options = AdSettings.dataProcessingOptions;
        b.Append("  data processing: ").Append(options.Length == 0 ? "none" : string.Join(", ", options));
        // The state is printed only along with a country; without one, both are left out.
        if (AdSettings.country is { } c) b.Append(" (country ").Append(c).Append(", state ").Append(AdSettings.state).Append(')');
        b.Append("\n\nAd units\n");
        foreach (var (id, format, state) in network.UnitStates())
            b.Append("  ").Append(format).Append("  ").Append(id).Append("  ").Append(state).Append('\n');
        body.text = b.ToString();
    }

    /// <summary>
    /// Keeps a flag never passed (null) distinct from one passed as false.
    /// </summary>
    static string Flag(bool? value) => value is { } v ? (v ? "true" : "false") : "not set";
}
