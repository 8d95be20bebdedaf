using System.Globalization;
using Platform.UI;
using Pomaro;

namespace PomaroSDKSample;

/// <summary>Reports the end of a game with the score typed in the field, or a counter when the field holds no number.</summary>
public sealed class Button_NotifyGameEnd : ButtonBase
{
    public InputField? nextScoreInputField;
    public int val;

    protected override void Start() => ShowNext();

    void ShowNext()
    {
        nextScoreInputField?.SetTextWithoutNotify(val.ToString(CultureInfo.InvariantCulture));
        val++;
    }

    public override void OnClick()
    {
        var text = nextScoreInputField?.text ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score))
        {
            score = val;
            val++;
        }
        PomaroSDK.NotifyGameEnd(score, true);
        ShowNext();
    }
}
