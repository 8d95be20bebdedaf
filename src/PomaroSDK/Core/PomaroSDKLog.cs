namespace PomaroInternal;

/// <summary>The SDK's four-level log; every caller writes its own "Class : Operation : detail" prefix.</summary>
public static class PomaroSDKLog
{
    /// <summary>A routine trace, written only when the settings ask for verbose logs.</summary>
    public static void Verbose(string message)
    {
        var settings = PomaroSDKSettings.Instance;
        if (settings is not null && settings.UseVerboseLogs) Platform.Engine.Log.Info(message);
    }

    /// <summary>A fact worth keeping in release builds.</summary>
    public static void Log(string message) => Platform.Engine.Log.Info(message);

    /// <summary>A call that cannot be served.</summary>
    public static void LogWarning(string message) => Platform.Engine.Log.Warning(message);

    /// <summary>A configuration error.</summary>
    public static void LogError(string message) => Platform.Engine.Log.Error(message);
}
