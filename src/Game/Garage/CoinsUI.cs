using System.Globalization;
using Platform.Engine;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Services;

namespace Wheelstand.Garage;

/// <summary>
/// The garage's coin balance. A rise is counted up coin by coin over about
/// <see cref="newCoinsAnimationDuration"/> seconds with a coin tick and a light haptic per step; a fall shows at once.
/// </summary>
public sealed class CoinsUI : Component
{
    /// <summary>Always holds a plain decimal integer.</summary>
    public Text? myText;

    public float newCoinsAnimationDuration = 2f;

    // The size the counter was built with; a long balance is shown smaller than this.
    int authoredSize;

    // Set while subscribed to the wallet's class-wide event; a counter of a world that is gone leaves it.
    World? subscribedIn;

    /// <summary>Called once by the garage's EndInit.</summary>
    public void StartInit()
    {
        myText = GetComponent<Text>();
        Show(Balance());
        if (subscribedIn is not null) return;
        PlayerInventory.coinsUpdated += UpdateCoins;
        subscribedIn = World.Current;
    }

    // A count-up stops when the object goes inactive; coming back shows the balance directly.
    protected override void OnEnable()
    {
        myText = GetComponent<Text>();
        Show(Balance());
    }

    protected override void OnDestroy()
    {
        PlayerInventory.coinsUpdated -= UpdateCoins;
        subscribedIn = null;
    }

    /// <summary>The balance changed: count a rise up, show a fall at once.</summary>
    public void UpdateCoins()
    {
        if (subscribedIn is not null && subscribedIn != World.Current)
        {
            PlayerInventory.coinsUpdated -= UpdateCoins;
            subscribedIn = null;
            return;
        }
        var endCoins = Balance();
        if (!int.TryParse(myText?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var currentCoins))
        {
            Log.Warning($"CoinsUI : UpdateCoins : the counter shows \"{myText?.text}\", not a number; the balance is shown directly");
            Show(endCoins);
            return;
        }
        if (endCoins < currentCoins) Show(endCoins);
        else if (gameObject.activeInHierarchy) StartSequence(NewCoins(currentCoins, endCoins), nameof(NewCoins));
    }

    /// <summary>Counts from <paramref name="currentCoins"/> to <paramref name="endCoins"/>: one coin per whole step elapsed, one tick per pass.</summary>
    public IEnumerator<Wait> NewCoins(int currentCoins, int endCoins)
    {
        var step = newCoinsAnimationDuration / (float)(endCoins - currentCoins);
        var t = Time.time;
        while (currentCoins < endCoins)
        {
            var now = Time.time;
            var n = (int)MathF.Floor((now - t) / step);
            t = now;
            if (n >= 1) currentCoins += Math.Min(n, endCoins - currentCoins);
            Show(currentCoins);
            RumbleManager.instance?.TriggerImpactLight();
            Script_MainSoundSystem.instance?.PlaySound_Coin();
            yield return Wait.Seconds(step);
        }
    }

    static int Balance() => PlayerInventory.instance?.GetCoins() ?? 0;

    void Show(int coins)
    {
        if (myText is null) return;
        if (authoredSize == 0) authoredSize = myText.fontSize;
        myText.text = coins.ToString(CultureInfo.InvariantCulture);
        // A long balance is drawn smaller, so it stays inside its pill instead of running over the coin.
        myText.fontSize = authoredSize;
        var room = myText.rectTransform.rect.width;
        var needed = myText.preferredWidth;
        if (needed > room && room > 0f) myText.fontSize = Math.Max(1, (int)(authoredSize * room / needed));
    }
}
