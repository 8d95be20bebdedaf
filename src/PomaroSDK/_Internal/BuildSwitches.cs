namespace PomaroInternal;

/// <summary>The build's switches, read in one place so tests can run both sides of each rule.</summary>
static class BuildSwitches
{
#if DEBUG
    const bool DebugBuild = true;
#else
    const bool DebugBuild = false;
#endif
#if AUTHORING
    const bool AuthoringBuild = true;
#else
    const bool AuthoringBuild = false;
#endif

    /// <summary>True in the Debug configuration.</summary>
    internal static bool debugMode = DebugBuild;

    /// <summary>True in an authoring build (<c>-p:Authoring=true</c>).</summary>
    internal static bool editor = AuthoringBuild;

    /// <summary>Puts both switches back to what the build says.</summary>
    internal static void Reset()
    {
        debugMode = DebugBuild;
        editor = AuthoringBuild;
    }
}
