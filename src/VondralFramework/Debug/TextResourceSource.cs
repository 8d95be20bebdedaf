namespace Vondral.Mobile;

/// <summary>Where the framework reads its text resources from; tests point it at their own texts.</summary>
static class TextResourceSource
{
    /// <summary>The text of a resource by name, or null when there is none.</summary>
    internal static Func<string, string?> load = LoadFromProgramFolder;

    static string? LoadFromProgramFolder(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", name + ".json");
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
