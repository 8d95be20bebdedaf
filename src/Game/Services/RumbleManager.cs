using Platform.Engine;
using Platform.Storage;
using Platform.Vendors.Haptics;

namespace Wheelstand.Services;

/// <summary>
/// The game's haptic feedback: named feedbacks forwarded to the haptic package, the player's
/// "Rumble" switch that silences them all, and a rate-limited feedback for things fired every frame.
/// </summary>
public sealed class RumbleManager : Component
{
    public static RumbleManager? instance;

    /// <summary>Minimum spacing of the rate-limited feedback, in seconds.</summary>
    public float continuousDelay = 0.2f;

    /// <summary>Time left before the rate-limited feedback may fire again; lowered every frame.</summary>
    public float continuousTimer;

    public bool featureOn = true;

    protected override void Awake() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    protected override void Start()
    {
        switch (PlayerPrefs.KindOf("Rumble"))
        {
            case PreferenceKind.None: break;
            case PreferenceKind.Int: if (PlayerPrefs.GetInt("Rumble") == 0) featureOn = false; break;
            default: Log.Warning("RumbleManager : Start : \"Rumble\" is not a whole number; haptics stay on"); break;
        }
    }

    protected override void Update() => continuousTimer -= Time.deltaTime;

    public void TriggerSelectionChange() => Play(HapticFeedbackKind.SelectionChange);
    public void TriggerImpactLight() => Play(HapticFeedbackKind.LightImpact);
    public void TriggerImpactMedium() => Play(HapticFeedbackKind.MediumImpact);
    public void TriggerImpactHeavy() => Play(HapticFeedbackKind.HeavyImpact);
    public void TriggerNotifSuccess() => Play(HapticFeedbackKind.Success);
    public void TriggerNotifFailure() => Play(HapticFeedbackKind.Failure);

    /// <summary>A selection tick at most once per <see cref="continuousDelay"/>, however often it is asked for.</summary>
    public void TriggerContinuousSelectionChange()
    {
        if (!featureOn || continuousTimer > 0f) return;
        TriggerSelectionChange();
        continuousTimer = continuousDelay;
    }

    /// <summary>Flips the switch and stores it under "Rumble" (1 on, 0 off).</summary>
    public void SwitchRumble()
    {
        featureOn = !featureOn;
        PlayerPrefs.SetInt("Rumble", featureOn ? 1 : 0);
    }

    void Play(HapticFeedbackKind kind)
    {
        if (featureOn) HapticFeedback.current.Play(kind);
    }
}
