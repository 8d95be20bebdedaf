namespace Vondral.Mobile;

/// <summary>The framework log's setup, read once from the text resource "Debug/DebugLogData".</summary>
public sealed class DebugLogData
{
    public bool enabled;
    public bool outputFile;
    public bool useFilters;
    public string[]? filters = Array.Empty<string>();
}
