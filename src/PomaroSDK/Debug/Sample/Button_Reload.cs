namespace PomaroSDKSample;

/// <summary>Loads the sample scene again; what survives scene changes (the SDK) stays.</summary>
public sealed class Button_Reload : ButtonBase
{
    public override void OnClick() => SdkSampleScene.Reload();
}
