/*
 * Holds the player-facing wording of the consent pop-ups as constants, plus the product name,
 * which is read from the device. The layout builders pass these strings to PrivacyUi, where
 * paragraphs and switch details are wrapped to a width. Several strings serve more than one
 * pop-up, so a new wording has to fit the tightest place that shows it.
 */
namespace PomaroInternal;

/// <summary>The words of the consent pop-ups, kept together so the layouts read as layouts.</summary>
static class PrivacyTexts
{
    public static string ProductName => Platform.Device.DeviceInfo.productName;

    /// <summary>
    /// Its wrapped height pushes the three switches of the second welcome layout down. Above 490
    /// units, the last switch would reach the accept button.
    /// </summary>
    public const string WelcomeExplanation =
        "We and our partners use data from this device to measure how the game is played and to choose the ads you see. "
        + "Pick what you allow below. Nothing is tracked and no ad is personalised until you confirm. "
        + "You can change your choice at any time with the privacy button on the start menu.";

    public const string AgeTitle = "I am 16 or older";
    public const string AgeDetail = "Needed to continue. It does not allow anything by itself.";
    public const string AnalyticsTitle = "Analytics";
    public const string AnalyticsDetail = "Measure how the game is played, to improve it.";
    public const string AdsTitle = "Personalised ads";
    /// <summary>
    /// SwitchRow starts this text 82 units down, so a 180-unit row leaves 95 units above its 3-unit
    /// divider.
    /// </summary>
    public const string AdsDetail = "Ads chosen from your interests. Without it, ads are still shown, but not personalised.";

    /// <summary>
    /// Also used on a button only 430 units wide, and button labels do not go through TextWrap.
    /// </summary>
    public const string Confirm = "Confirm my choices";
    public const string AcceptAll = "Accept all";
    /// <summary>
    /// Serves as both the button label and the title of the page that button opens.
    /// </summary>
    public const string Customise = "Set my choices";
    public const string Save = "Save";
    public const string Back = "Back";
    public const string PrivacyPolicy = "Privacy policy";
    public const string Partners = "Our partners";

    public const string PartnersTitle = "Our partners";
    public const string PartnersExplanation = "These partners process data for the purposes you allow. Tap one to read its privacy policy.";
    public const string AnalyticsHeading = "Analytics";

    public const string SettingsTitle = "Privacy settings";
    public const string SettingsSubTitle = "Your choices apply at once, to analytics and to ads.";
    public const string ManageData = "Manage my data";
    public const string ManageDataTitle = "Your data";
    /// <summary>
    /// The identifier box and both request buttons are placed below this text's measured height, so
    /// a longer text moves them down.
    /// </summary>
    public const string ManageDataExplanation =
        "Ask us for a copy of the data we hold about this device, or ask us to delete it. Each button prepares a mail to our privacy team.";
    public const string IdentifierCaption = "Advertising identifier of this device";
    public const string AccessData = "Send me my data";
    public const string DeleteData = "Delete my data";

    public const string V1WelcomeExplanation =
        "We and our partners use data from this device to measure how the game is played and to choose the ads you see. "
        + "Accept all, or set each choice yourself. Nothing is tracked and no ad is personalised until you confirm. "
        + "You can change your choice at any time with the privacy button on the start menu.";
    public const string PreTrackingTitle = "Before the next question";
    public const string PreTrackingText = "The next screen asks whether this app may use the device's advertising identifier. Your choice is respected either way.";
    public const string Ok = "OK";
}
