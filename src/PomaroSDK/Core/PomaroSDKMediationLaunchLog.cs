namespace PomaroInternal;

/// <summary>The mediation SDK's line of the launch log.</summary>
public static class PomaroSDKMediationLaunchLog
{
    /// <summary>The version of the mediation SDK in the app; set by the mediation adapter when it starts.</summary>
    public static string mediationSdkVersion = "";

    /// <summary>"MAX: " and the mediation SDK's version.</summary>
    public static string GetMediationLog() => "MAX: " + mediationSdkVersion;
}
