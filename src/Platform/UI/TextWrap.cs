using System.Text;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Breaks a text into lines that fit its width, as the measured font sets them.</summary>
public static class TextWrap
{
    const float LineHeight = 1.2f;

    /// <summary>The text with line breaks added between words so no line is wider than <paramref name="width"/>; given breaks stay.</summary>
    public static string Wrap(string text, float fontSize, float width, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var result = new StringBuilder(text.Length + 8);
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            var line = new StringBuilder();
            foreach (var word in paragraphs[p].Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && TextMetrics.Width(candidate, fontSize, bold) > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            result.Append(line);
        }
        return result.ToString();
    }

    /// <summary>The height of a (wrapped) text in canvas units, as a text lays out its lines.</summary>
    public static float Height(string text, float fontSize)
    {
        var lines = 1;
        foreach (var c in text) if (c == '\n') lines++;
        return lines * fontSize * LineHeight;
    }
}
