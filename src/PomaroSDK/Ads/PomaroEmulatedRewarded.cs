using Platform.Engine;
using Platform.UI;

namespace PomaroInternal;

/// <summary>
/// The emulated rewarded video: slides in, counts down the seconds the player must watch, and asks
/// for confirmation when closed before the reward is earned (the count pauses meanwhile).
/// </summary>
public sealed class PomaroEmulatedRewarded : PomaroEmulatedElement
{
    public Image? TimeIndicator;
    public GameObject? QuitModal;
    public CanvasGroup? canvasGroup;
    public float animationDuration = 0.5f;
    public float delay = 3f;
    public bool hasWaited;
    public bool isPaused;

    /// <summary>Told once per close whether the reward was earned.</summary>
    public Action<bool>? OnClosedSuccess;

    SequenceHandle countdown, showAnimation;

    protected override void Awake()
    {
        base.Awake();
        QuitModal?.SetActive(false);
    }

    public override void Show()
    {
        SlideIn.Prepare(visualTransform, canvasGroup);
        base.Show();
        StopSequence(countdown);
        countdown = StartSequence(Countdown());
        if (PomaroSDKSettings.Instance?.SkipAdsInEditor == true)
        {
            hasWaited = true;
            Close();
            return;
        }
        StopSequence(showAnimation);
        showAnimation = StartSequence(SlideIn.Run(visualTransform, canvasGroup, animationDuration));
    }

    IEnumerator<Wait> Countdown()
    {
        var elapsed = 0f;
        hasWaited = false;
        TimeIndicator?.gameObject.SetActive(true);
        while (elapsed < delay)
        {
            if (!isPaused)
            {
                elapsed += Time.unscaledDeltaTime;
                if (TimeIndicator is not null) TimeIndicator.fillAmount = 1f - elapsed / delay;
            }
            if (elapsed >= delay) break;
            yield return Wait.NextFrame;
        }
        TimeIndicator?.gameObject.SetActive(false);
        hasWaited = true;
    }

    /// <summary>Bound to the view's close button: closes once the reward is earned, else asks first.</summary>
    public void TryToClose()
    {
        if (hasWaited)
        {
            Close();
            return;
        }
        isPaused = true;
        QuitModal?.SetActive(true);
    }

    /// <summary>Bound to the confirmation's buttons: quit loses the reward, stay resumes the count.</summary>
    public void CloseChoice(bool quit)
    {
        QuitModal?.SetActive(false);
        if (quit) Close();
        else isPaused = false;
    }

    public override void Close()
    {
        StopSequence(countdown);
        StopSequence(showAnimation);
        OnClosedSuccess?.Invoke(hasWaited);
        hasWaited = false;
        isPaused = false;
        base.Close();
    }
}
