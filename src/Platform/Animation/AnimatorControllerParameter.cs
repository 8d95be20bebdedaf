namespace Platform.Animation;

/// <summary>A named parameter of a controller with its default; each animator keeps its own value.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat, int defaultInt)
    {
        this.name = name;
        this.type = type;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
    }

    public string name { get; }
    public AnimatorControllerParameterType type { get; }

    /// <summary>The default of a float parameter.</summary>
    public float defaultFloat { get; }

    /// <summary>The default of an int parameter, or of a bool or trigger as 0 or 1.</summary>
    public int defaultInt { get; }

    public bool defaultBool => defaultInt != 0;
}
