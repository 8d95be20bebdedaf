using System.Globalization;

namespace Wheelstand.Ride;

/// <summary>The text of a whole number, made again only when the number changes (texts are set every frame).</summary>
sealed class NumberText
{
    readonly string prefix;
    int last;
    string? text;

    public NumberText(string prefix = "") => this.prefix = prefix;

    public string For(int value)
    {
        if (text is null || value != last)
        {
            last = value;
            text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
