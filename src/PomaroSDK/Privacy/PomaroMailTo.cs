using System.Text;
using Platform.Device;

namespace PomaroInternal;

/// <summary>Opens the device's mail composer, prefilled, through a mailto link.</summary>
public static class PomaroMailTo
{
    /// <summary>Builds the mailto link (every part escaped), writes it to the log and hands it to the platform.</summary>
    public static void SendMail(string mailAdress, string mailSubject, string mailBody)
    {
        if (string.IsNullOrWhiteSpace(mailAdress))
        {
            PomaroSDKLog.LogWarning("PomaroMailTo : SendMail : No mail address set, no mail is prepared");
            return;
        }
        // The address is escaped too, so no part of any text can add a recipient or a header.
        var url = "mailto:" + EscapeUriString(mailAdress) + "?subject=" + EscapeUriString(mailSubject) + "&body=" + EscapeUriString(mailBody);
        PomaroSDKLog.Log("PomaroMailTo : SendMail : " + url);
        DeviceInfo.OpenURL(url);
    }

    /// <summary>
    /// Percent-encodes, as UTF-8, every character a URI may not carry (spaces, line breaks,
    /// non-ASCII) and also the link's separators ("?", "&amp;", "=", "#", "+", ",", ";", "%"), so a
    /// text stays one value of the link.
    /// </summary>
    public static string EscapeUriString(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var result = new StringBuilder(text.Length + 16);
        Span<byte> bytes = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < 128 && IsKept(c)) { result.Append(c); continue; }
            int count;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                count = Encoding.UTF8.GetBytes(text.AsSpan(i, 2), bytes);
                i++;
            }
            else count = Encoding.UTF8.GetBytes(char.IsSurrogate(c) ? "\uFFFD" : c.ToString(), bytes);
            for (var b = 0; b < count; b++) result.Append('%').Append(bytes[b].ToString("X2"));
        }
        return result.ToString();
    }

    static bool IsKept(char c) =>
        char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' or '!' or '$' or '\'' or '(' or ')' or '*' or ':' or '@' or '/';
}
