using Platform.Engine;
using Platform.UI;

namespace Wheelstand.Services;

/// <summary>An invisible touch area: a text with no text, which draws nothing but takes touches over its rectangle.</summary>
public sealed class Touchable : Component
{
    protected override void Awake()
    {
        var text = GetComponent<Text>() ?? gameObject.AddComponent<Text>();
        text.text = "";
        text.raycastTarget = true;
    }
}
