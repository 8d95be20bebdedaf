using Pomaro;

namespace PomaroSDKSample;

/// <summary>Reports the start of a game without a level.</summary>
public sealed class Button_NotifyGameStart : ButtonBase
{
    public override void OnClick() => PomaroSDK.NotifyGameStart(-1);
}
