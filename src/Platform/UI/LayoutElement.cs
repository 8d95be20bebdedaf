using Platform.Engine;

namespace Platform.UI;

/// <summary>Overrides the sizes a layout group or size fitter reads from an object; a negative value means "not set".</summary>
public sealed class LayoutElement : Component
{
    bool ignoreLayoutValue;
    float minWidthValue = -1f, minHeightValue = -1f, preferredWidthValue = -1f, preferredHeightValue = -1f;
    float flexibleWidthValue = -1f, flexibleHeightValue = -1f;

    /// <summary>True: layout groups leave this object where it is and do not count it.</summary>
    public bool ignoreLayout { get => ignoreLayoutValue; set => Set(ref ignoreLayoutValue, value); }
    public float minWidth { get => minWidthValue; set => Set(ref minWidthValue, value); }
    public float minHeight { get => minHeightValue; set => Set(ref minHeightValue, value); }
    public float preferredWidth { get => preferredWidthValue; set => Set(ref preferredWidthValue, value); }
    public float preferredHeight { get => preferredHeightValue; set => Set(ref preferredHeightValue, value); }

    /// <summary>The share of a group's spare room this object takes (relative to its siblings').</summary>
    public float flexibleWidth { get => flexibleWidthValue; set => Set(ref flexibleWidthValue, value); }
    public float flexibleHeight { get => flexibleHeightValue; set => Set(ref flexibleHeightValue, value); }

    internal float Min(int axis) => axis == 0 ? minWidthValue : minHeightValue;
    internal float Preferred(int axis) => axis == 0 ? preferredWidthValue : preferredHeightValue;
    internal float Flexible(int axis) => axis == 0 ? flexibleWidthValue : flexibleHeightValue;

    protected internal override void OnEnable() => Changed();
    protected internal override void OnDisable() => Changed();

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    void Changed()
    {
        if (gameObjectOrNull is not null) UISystem.Of(gameObjectOrNull.world).MarkLayoutDirty();
    }
}
