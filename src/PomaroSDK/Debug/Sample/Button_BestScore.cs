using Platform.Engine;
using Platform.UI;
using Pomaro;

namespace PomaroSDKSample;

/// <summary>Shows the SDK's best score; the text is rebuilt only when the score changes.</summary>
public sealed class Button_BestScore : Component
{
    public string prefix = "Best Score = ";
    public Text? textComponent;
    int shown = int.MinValue;

    protected override void Update()
    {
        var best = PomaroSDK.BestScore;
        if (best == shown || textComponent is null) return;
        shown = best;
        textComponent.text = prefix + best;
    }
}
