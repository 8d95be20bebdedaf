using Platform.Engine;
using Platform.UI;
using Wheelstand.Ride;

namespace Wheelstand.Services;

/// <summary>
/// The continue button of the game-over panel: a 5-second offer counted down on its "Countdown"
/// child, after which it gives up; a click takes the offer and the panel's refuse control declines it.
/// </summary>
public sealed class RewardedButton : Component
{
    /// <summary>The seconds left, shown on the button.</summary>
    public Text? countdownText;

    /// <summary>Seconds left of the offer.</summary>
    public float countdown;

    /// <summary>Length of the offer in seconds.</summary>
    public int countdownDuration = 5;

    /// <summary>The offer is running.</summary>
    public bool countdownOngoing;

    Button? button;
    Image? image;
    readonly NumberText shown = new();

    protected override void Awake()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
    }

    protected override void Start() => countdownText = FindCountdownText();

    Text? FindCountdownText() => transform.Find("Countdown")?.gameObject.GetComponent<Text>();

    /// <summary>Starts the offer: the button shows with 5 and counts down.</summary>
    public void StartCountdown()
    {
        // The panel may start the offer before this button's first frame.
        countdownText ??= FindCountdownText();
        countdownOngoing = true;
        countdown = countdownDuration;
        if (countdownText is not null) countdownText.enabled = true;
        if (button is not null) button.interactable = true;
        if (image is not null) image.enabled = true;
        if (countdownText is not null) countdownText.text = shown.For((int)MathF.Round(countdown, MidpointRounding.ToEven));
    }

    protected override void Update()
    {
        if (!countdownOngoing) return;
        countdown -= Time.deltaTime;
        if (countdownText is not null) countdownText.text = shown.For((int)MathF.Ceiling(countdown));
        if (countdown > 0f) return;
        CountdownOver();
        GameController.instance?.OnRewardedCountdownOver();
    }

    /// <summary>Ends the offer: the button stops answering and its picture and count are hidden.</summary>
    public void CountdownOver()
    {
        countdownOngoing = false;
        if (button is not null) button.interactable = false;
        if (image is not null) image.enabled = false;
        if (countdownText is not null) countdownText.enabled = false;
    }

    /// <summary>The button's click: the continue video is asked for.</summary>
    public void AcceptRewarded()
    {
        if (!countdownOngoing) return;
        CountdownOver();
        GameController.instance?.AcceptRewarded();
    }

    /// <summary>The panel's refuse control: back to the start menu.</summary>
    public void RefuseRewarded()
    {
        CountdownOver();
        GameController.instance?.RefuseRewarded();
    }
}
