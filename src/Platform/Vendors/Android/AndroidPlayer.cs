using Platform.Device;

namespace Platform.Vendors.Android;

/// <summary>The engine's Android player class: it hands out the current activity (absent outside a running app).</summary>
public static class AndroidPlayer
{
    public const string ClassName = "com.wheelstand.engine.PlayerActivity";

    static AndroidActivity? activityOverride;

    /// <summary>The running activity, over the app's data folder; a test or host may set another (null: the usual one again).</summary>
    public static AndroidActivity? currentActivity
    {
        get => activityOverride ?? new AndroidActivity(AppFolders.dataFolder);
        set => activityOverride = value;
    }
}
