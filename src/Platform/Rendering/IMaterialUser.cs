namespace Platform.Rendering;

/// <summary>Something drawn through a material whose properties clips can animate.</summary>
public interface IMaterialUser
{
    /// <summary>This object's own material (copied from the shared one on first use).</summary>
    Material? material { get; set; }
}
