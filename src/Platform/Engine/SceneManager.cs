namespace Platform.Engine;

/// <summary>
/// The app's scenes by build index. Loading one (also the active one again) happens at the end of
/// the frame: every object not kept across scenes is destroyed, then the scene is built anew.
/// </summary>
public static class SceneManager
{
    static World W => World.Current ?? throw new InvalidOperationException("No world is current.");

    /// <summary>The build index of the scene loaded last; -1 before any.</summary>
    public static int activeSceneBuildIndex => World.Current?.activeSceneIndex ?? -1;

    /// <summary>How many scenes the app lists.</summary>
    public static int sceneCountInBuildSettings => World.Current?.buildScenes.Count ?? 0;

    /// <summary>Lists a scene builder under the next build index and returns that index (an already listed one keeps its index).</summary>
    public static int AddBuildScene(Action build)
    {
        var scenes = W.buildScenes;
        var at = scenes.IndexOf(build);
        if (at >= 0) return at;
        scenes.Add(build);
        return scenes.Count - 1;
    }

    /// <summary>Loads the scene with <paramref name="buildIndex"/> at the end of this frame; an unknown index is refused with a log line.</summary>
    public static void LoadScene(int buildIndex)
    {
        var w = World.Current;
        if (w is null || buildIndex < 0 || buildIndex >= w.buildScenes.Count)
        {
            Log.Warning($"SceneManager : LoadScene : no scene with build index {buildIndex}.");
            return;
        }
        w.pendingSceneIndex = buildIndex;
    }
}
