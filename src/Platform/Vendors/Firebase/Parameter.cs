namespace Platform.Vendors.Firebase;

/// <summary>One parameter of a Firebase Analytics event: a name and a text or a 64-bit float value.</summary>
public sealed class Parameter
{
    /// <summary>A text parameter; an absent text is sent empty.</summary>
    public Parameter(string name, string? value)
    {
        this.name = name;
        textValue = value ?? "";
    }

    public Parameter(string name, double value)
    {
        this.name = name;
        numberValue = value;
        isNumber = true;
    }

    public string name { get; }

    /// <summary>True for a 64-bit float parameter.</summary>
    public bool isNumber { get; }

    /// <summary>The text value (empty for a number).</summary>
    public string textValue { get; } = "";

    /// <summary>The number value (0 for a text).</summary>
    public double numberValue { get; }
}
