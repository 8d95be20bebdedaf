using Wheelstand.App.Showcase;

namespace Wheelstand.App;

/// <summary>What the app shows first.</summary>
public static class GameEntry
{
    /// <summary>Builds the first scene in the current world (the engine showcase until the ride exists).</summary>
    public static void LoadFirstScene() => ShowcaseScene.Build();
}
