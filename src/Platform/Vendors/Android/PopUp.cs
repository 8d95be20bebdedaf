using Platform.Engine;

namespace Platform.Vendors.Android;

/// <summary>The SDK's Android dialog class: a native two-button dialog whose answer comes back as a text message.</summary>
public static class PopUp
{
    public const string ClassName = "com.pomaro.androidplugin.PopUp";

    /// <summary>
    /// Shows the dialog over everything in the current world; the answer ("1" positive, "0"
    /// negative, "2" dismissed) is sent to the operation <paramref name="goMethod"/> of the object
    /// named <paramref name="goName"/>. Throws <see cref="AndroidCallException"/> without a running app.
    /// </summary>
    public static void ShowDialogPopup(string title, string message, string yes, string no, string goName, string goMethod)
    {
        if (World.Current is null) throw new AndroidCallException("ShowDialogPopup: no running activity");
        NativeDialog.Show(title ?? "", message ?? "", yes ?? "", no ?? "", goName ?? "", goMethod ?? "");
    }
}
