using PomaroInternal;

namespace PomaroSDKSample;

/// <summary>Raises an unhandled error to try crash reporting; only development builds keep the control.</summary>
public sealed class Button_SimulateCrash : ButtonBase
{
    public const string Message = "Pomaro SDK Sample Crash Test";

    protected override void Start()
    {
        if (!PomaroSDKSettings.IsDebugMode) Destroy(gameObject);
    }

    public override void OnClick() => throw new SampleCrashException(Message);
}
