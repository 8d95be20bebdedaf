/*
 * Checks the data request mails from the text of the body to the link handed to the platform. The
 * manager builds a body holding the advertising identifier, and PomaroMailTo escapes address,
 * subject and body and joins them into a mailto link. The scene records each opened link in its
 * opened list, so no mail program is involved. The escaping must keep every text inside its own
 * part of the link.
 */
using Platform.Engine;
using Platform.Vendors.Android;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Privacy;

[Collection("PomaroSDK static state")]
public class DataRequestTests
{
    [Fact]
    public void The_forget_me_mail_goes_to_the_privacy_address_with_the_identifier_and_its_line_breaks()
    {
        // Seeding the welcomed key lets the scene start without the welcome pop-up.
        using var s = new PrivacyScene(seed: t => t.world.prefs.SetInt("PomaroSDK_HasBeenWelcomed_1.0", 1));
        // Read from the same platform client, so the expected body holds whatever identifier this
        // device reports.
        var id = AdvertisingIdClient.getAdvertisingIdInfo(AndroidPlayer.currentActivity).getId();
        var nl = Environment.NewLine;

        var body = PomaroPrivacyManager.MailBody("I want you to remove my personal data from your database.");
        Assert.Equal("Hello Pomaro!" + nl + "I want you to remove my personal data from your database." + nl + nl
            + "My IDFA/GAID: " + id + nl + nl + "Have a nice day!", body);

        s.manager.SendForgetMeMail();
        s.manager.SendAccessDatasMail();
        Assert.Equal(2, s.opened.Count);
        var forget = s.opened[0];
        Assert.StartsWith("mailto:" + PomaroMailTo.EscapeUriString(PomaroPrivacyManager.PRIVACY_MAIL_ADDRESS) + "?subject=GDPR%20data%20management%20request&body=Hello%20Pomaro!", forget);
        // The identifier goes through unchanged, and so do the slash and the colon of its label;
        // spaces and line breaks are encoded.
        Assert.Contains("database." + Enc(nl) + Enc(nl) + "My%20IDFA/GAID:%20" + id + Enc(nl) + Enc(nl) + "Have%20a%20nice%20day!", forget);
        Assert.Contains("I%20want%20to%20access%20the%20data%20you%20have%20about%20me.", s.opened[1]);
    }

    /// <summary>
    /// The body uses the line break of the running system, so the encoded form is %0A or %0D%0A
    /// accordingly.
    /// </summary>
    static string Enc(string nl) => nl == "\n" ? "%0A" : "%0D%0A";

    /// <summary>
    /// Characters that separate or end link parts (&amp;, =, ?, #, +, comma, semicolon) are
    /// encoded, as is the percent sign itself. The at sign, colon and slash stay readable. Text
    /// outside ASCII is encoded by its UTF-8 bytes, so é becomes %C3%A9.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two words", "two%20words")]
    [InlineData("line\nbreak\r\n", "line%0Abreak%0D%0A")]
    [InlineData("café ✓", "caf%C3%A9%20%E2%9C%93")]
    [InlineData("a&cc=evil@x.example", "a%26cc%3Devil@x.example")]
    [InlineData("x?bcc=y#frag+1", "x%3Fbcc%3Dy%23frag%2B1")]
    [InlineData("100%", "100%25")]
    [InlineData("a,b;c", "a%2Cb%3Bc")]
    [InlineData("IDFA/GAID: 0000-0000", "IDFA/GAID:%200000-0000")]
    [InlineData("", "")]
    public void Escaping_keeps_each_text_one_value_of_the_link(string text, string escaped) =>
        Assert.Equal(escaped, PomaroMailTo.EscapeUriString(text));

    [Fact]
    public void A_text_cannot_add_a_recipient_or_a_header_and_a_broken_or_missing_address_opens_nothing()
    {
        using var s = new PrivacyScene(seed: t => t.world.prefs.SetInt("PomaroSDK_HasBeenWelcomed_1.0", 1));
        using var log = new LogCapture();
        // Both texts contain an ampersand followed by a header name. Escaped as %26, it stays part
        // of the value and starts no new field.
        PomaroMailTo.SendMail("privacy@wheelstand.example", "Hi&bcc=z@z.example", "Body\n&To=other@x.example#x");
        var url = Assert.Single(s.opened);
        Assert.Equal("mailto:privacy@wheelstand.example?subject=Hi%26bcc%3Dz@z.example&body=Body%0A%26To%3Dother@x.example%23x", url);
        // Parsed again as a link, the query must split into just the two expected fields.
        var query = new Uri(url).Query;
        Assert.Equal(new[] { "subject", "body" }, query.TrimStart('?').Split('&').Select(p => p.Split('=')[0]));

        PomaroMailTo.SendMail("me@x.example?cc=boss@y.example", "s", "b");   // refused by the platform: not one address
        PomaroMailTo.SendMail("  ", "s", "b");
        // Neither the address with a query attached nor the blank one opened anything, so the link
        // from the first call is still the only one.
        Assert.Single(s.opened);
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message.StartsWith("PomaroMailTo : SendMail"));
    }
}
