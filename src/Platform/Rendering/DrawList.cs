namespace Platform.Rendering;

/// <summary>
/// The frame's drawing, back to front: the world through the camera, then the canvases. Reused
/// every frame, so building it allocates nothing once its capacity has grown.
/// </summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[256];
    int count;

    public int Count => count;
    public ref DrawCommand this[int index] => ref items[index];
    public ReadOnlySpan<DrawCommand> commands => new(items, 0, count);

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }

    public ref DrawCommand Add()
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[count++];
    }
}
