using System.Globalization;
using Platform.Engine;
using Platform.Vendors.Android;

namespace Pomaro.Android;

/// <summary>The SDK's bridge to Android: the advertising identifier, the limit-ad-tracking status and the native two-button dialog.</summary>
public static class PomaroAndroidPlugin
{
    public const string ZeroIdentifier = "0000-0000-0000-0000";

    /// <summary>The user's limit-ad-tracking choice, asked anew each call; true (limited) when it cannot be read.</summary>
    public static bool GetLATStatus()
    {
        try
        {
            return AdvertisingIdClient.getAdvertisingIdInfo(AndroidPlayer.currentActivity).isLimitAdTrackingEnabled();
        }
        catch (AndroidCallException)
        {
            Log.Error("PomaroAndroidPlugin : GetLATStatus : Can't access lat status");
            return true;
        }
    }

    /// <summary>The advertising identifier; the zero identifier when tracking is limited or the identifier cannot be read.</summary>
    public static string GetGAID()
    {
        if (GetLATStatus()) return ZeroIdentifier;
        try
        {
            return AdvertisingIdClient.getAdvertisingIdInfo(AndroidPlayer.currentActivity).getId();
        }
        catch (AndroidCallException)
        {
            Log.Error("PomaroANdroidPlugin : GetLATStatus : Can't access GAID");
            return ZeroIdentifier;
        }
    }

    /// <summary>Shows the native dialog; its answer comes later as a text message to the object <paramref name="goName"/>'s operation <paramref name="goMethod"/>.</summary>
    public static void ShowPopUp(string title, string message, string yes, string no, string goName, string goMethod)
    {
        try
        {
            PopUp.ShowDialogPopup(title, message, yes, no, goName, goMethod);
        }
        catch (AndroidCallException e)
        {
            Log.Error($"PomaroAndroidPlugin : ShowPopUp : Can't show the pop up ({e.Message})");
        }
    }

    /// <summary>The dialog's answer as 0, 1 or 2; -1 for any other text.</summary>
    public static int GetPopUpResponse(string? message) =>
        int.TryParse(message, NumberStyles.Integer, CultureInfo.InvariantCulture, out var answer) && answer is >= 0 and <= 2 ? answer : -1;
}
