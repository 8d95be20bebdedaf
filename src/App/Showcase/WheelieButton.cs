/*
 * Runs one press as a sequence spread over time: Start hooks Press to the button, Press launches
 * Wheelie, and Wheelie disables the button until its two half-length waits have passed.
 */
using Platform.Animation;
using Platform.Engine;
using Platform.UI;

namespace Wheelstand.App.Showcase;

/// <summary>The button's timed sequence: trigger the bike's wheelie, flash the camera pass, count the label down, re-arm.</summary>
sealed class WheelieButton : Component
{
    public Button? button;
    public Text? label;
    public Animator? bike;
    public PassPulse? pulse;

    protected override void Start() => button?.onClick.AddListener(Press);

    void Press()
    {
        // A missing button passes this test, so the sequence can still run without one.
        if (button is { interactable: false }) return;
        StartSequence(Wheelie(), "Wheelie");
    }

    IEnumerator<Wait> Wheelie()
    {
        // Disabled before the first wait, so a press during either wait stops at the guard in
        // Press instead of starting a second, overlapping countdown.
        if (button is not null) button.interactable = false;
        bike?.SetTrigger(ShowcaseAnimations.WheelieTrigger);
        if (pulse is not null) pulse.boost = 1f;
        SetLabel("HOLD IT!");
        yield return Wait.Seconds(ShowcaseAnimations.WheelieSeconds * 0.5f);
        SetLabel("STEADY...");
        yield return Wait.Seconds(ShowcaseAnimations.WheelieSeconds * 0.5f);
        SetLabel("WHEELIE!");
        if (button is not null) button.interactable = true;
    }

    void SetLabel(string s)
    {
        if (label is not null) label.text = s;
    }
}
