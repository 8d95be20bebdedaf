/*
 * Checks the two records that read the SDK's XML config resource, PomaroSDKConfig for the app and
 * analytics values and PomaroSDKMediationConfig for the ad ids. The fixture supplies the XML, and
 * a record reads it in its constructor, so a test only builds records and compares properties.
 * Trouble shows as empty strings, with an error in the log when the document is missing or cannot
 * be parsed, and not as an exception. The order in which elements are read matters, because a gap
 * also empties what comes after it.
 */
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroSDKConfigTests
{
    [Fact]
    public void Both_records_read_every_value_and_summarise_them_letter_for_letter()
    {
        using var sdk = new SdkFixture();
        var config = new PomaroSDKConfig(SdkFixture.ConfigName);
        var mediation = new PomaroSDKMediationConfig(SdkFixture.ConfigName);

        Assert.Equal("com.example.bundle", config.AppBundleID);
        Assert.Equal("42", config.AppStoreId);
        Assert.Equal("https://example.org/privacy", config.PrivacyPolicyLink);
        Assert.Equal("fb-app", config.FacebookAppID);
        Assert.Equal("Example", config.FacebookAppName);
        Assert.Equal("TOKEN-feedc0de-secret", config.FacebookClientToken);
        Assert.Equal(22, config.AppsFlyerDevKey.Length);
        Assert.Equal(86, mediation.SDKKey.Length);
        var nl = Environment.NewLine;
        // The whole text is compared, so this also shows that the client token and the AppsFlyer
        // key stay out of the summary. The mediation summary below leaves out SDKKey in the same
        // way.
        Assert.Equal("Infos" + nl + "Bundle ID: com.example.bundle" + nl + "Privacy Policy Link: https://example.org/privacy" + nl
            + "AppStore ID: 42" + nl + "Analytics" + nl + "Facebook App Name: Example" + nl + "Facebook App ID: fb-app" + nl, config.GetLog());
        Assert.Equal("Mediation" + nl + "Banner ID: ban-1" + nl + "Interstiatial ID: int-1" + nl + "Rewarded ID: rew-1" + nl
            + "Admob App ID: app-1" + nl, mediation.GetLog());
        Assert.Empty(sdk.log.all);
    }

    [Fact]
    public void Settings_is_found_at_any_depth()
    {
        // Only BundleID is present. It can still be read because it comes first, ahead of the
        // gaps.
        using var sdk = new SdkFixture(configXml: "<Root><App><Build><Settings><Infos><BundleID>deep.bundle</BundleID></Infos></Settings></Build></App></Root>");
        Assert.Equal("deep.bundle", new PomaroSDKConfig(SdkFixture.ConfigName).AppBundleID);
    }

    [Fact]
    public void A_missing_element_empties_itself_and_every_value_after_it_in_reading_order()
    {
        // Takes one element from each record's part. PrivacyPolicyLink is read third, so the
        // bundle and store ids survive, while the Facebook and AppsFlyer values come out empty
        // although they are still in the document.
        using var sdk = new SdkFixture(configXml: SdkFixture.FullConfig.Replace("<PrivacyPolicyLink>https://example.org/privacy</PrivacyPolicyLink>", "")
            .Replace("<ApplovinRewardedID>rew-1</ApplovinRewardedID>", ""));
        var config = new PomaroSDKConfig(SdkFixture.ConfigName);
        var mediation = new PomaroSDKMediationConfig(SdkFixture.ConfigName);

        Assert.Equal(("com.example.bundle", "42"), (config.AppBundleID, config.AppStoreId));
        Assert.All(new[] { config.PrivacyPolicyLink, config.FacebookAppID, config.FacebookAppName, config.FacebookClientToken, config.AppsFlyerDevKey }, Assert.Empty);
        Assert.Equal(("ban-1", "int-1"), (mediation.BannerID, mediation.InterstitialID));
        Assert.All(new[] { mediation.RewardedID, mediation.AdmobAppID, mediation.SDKKey }, Assert.Empty);
        // A missing element is not logged, so the empty values are the only sign of an incomplete
        // config.
        Assert.Empty(sdk.log.all);
    }

    [Fact]
    public void A_missing_resource_logs_each_records_error_and_leaves_every_value_empty()
    {
        using var sdk = new SdkFixture(configXml: null);
        var config = new PomaroSDKConfig("NoSuchConfig");
        var mediation = new PomaroSDKMediationConfig("NoSuchConfig");

        // Each record tries the load itself and reports under its own name, so one missing
        // resource gives two errors, in the order the records were built.
        Assert.Equal(new[]
        {
            "PomaroSDKConfig : No config file with name NoSuchConfig found in resources",
            "PomaroSDKMediationConfig : No config file with name NoSuchConfig found in resources",
        }, sdk.Lines(LogLevel.Error));
        // The joined text is empty only if all four values are empty, and none of them may hold
        // anything else.
        Assert.Equal("", config.AppBundleID + config.PrivacyPolicyLink + mediation.BannerID + mediation.SDKKey);
    }

    [Fact]
    public void A_document_with_a_dtd_or_an_external_entity_is_refused_without_reading_the_entity()
    {
        using var folder = new TempFolder();
        var secretFile = Path.Combine(folder.path, "secret.txt");
        // The file really exists with known content, so a parser that did resolve the entity would
        // bring that text into BundleID.
        File.WriteAllText(secretFile, "local-file-content");
        // The indentation of the closing quotes is stripped from each line, which puts the XML
        // declaration at the very start, the only place where XML allows it.
        var hostile = $"""
            <?xml version="1.0"?>
            <!DOCTYPE Config [ <!ENTITY leak SYSTEM "file://{secretFile}"> ]>
            <Config><Settings><Infos><BundleID>&leak;</BundleID></Infos></Settings></Config>
            """;
        using var sdk = new SdkFixture(configXml: hostile);
        var config = new PomaroSDKConfig(SdkFixture.ConfigName);

        Assert.Equal("", config.AppBundleID);
        var error = Assert.Single(sdk.Lines(LogLevel.Error));
        Assert.StartsWith("XmlUtility : LoadXml : " + SdkFixture.ConfigName + " is not a valid XML document", error);
        // Looks through messages of every level, since the content could also slip out in a
        // warning or in the parser's own error text.
        Assert.DoesNotContain(sdk.log.all, l => l.message.Contains("local-file-content"));
    }

    [Fact]
    public void A_resource_that_is_not_xml_leaves_every_value_empty_and_its_error_never_quotes_it()
    {
        // The document breaks off inside the closing tag, after the token, so the parser has
        // already met the value when it fails and could carry it into its message.
        using var sdk = new SdkFixture(configXml: "<Config><Settings><Infos><BundleID>TOKEN-feedc0de-secret</Bundle");
        var config = new PomaroSDKConfig(SdkFixture.ConfigName);
        Assert.Equal("", config.AppBundleID);
        Assert.Single(sdk.Lines(LogLevel.Error));
        Assert.DoesNotContain(sdk.log.all, l => l.message.Contains("feedc0de"));
    }

    [Fact]
    public void The_four_value_record_takes_its_ids_in_order()
    {
        // All four parameters are strings, so swapped ones would still compile; the distinct
        // letters reveal a swap. SDKKey is not passed and must be empty, not null.
        var m = new PomaroSDKMediationConfig("b", "i", "r", "a");
        Assert.Equal(("b", "i", "r", "a", ""), (m.BannerID, m.InterstitialID, m.RewardedID, m.AdmobAppID, m.SDKKey));
    }
}
