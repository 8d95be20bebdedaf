namespace Platform.Rendering;

/// <summary>
/// Follows a drawer's stream of textured primitives the way a batching GPU layer merges them: a new
/// draw call starts whenever the texture changes, after a state change (shader, clip, blend) and when
/// the vertex buffer ran full; counts draw calls, batches (draw calls not caused by a full buffer)
/// and texture binds (draws whose texture differs from the previous draw's).
/// </summary>
public sealed class BatchTracker
{
    uint openTexture, lastTexture;
    bool open;

    public int drawCalls { get; private set; }
    public int batches { get; private set; }
    public int textureBinds { get; private set; }

    /// <summary>Starts a new frame's counts.</summary>
    public void Reset()
    {
        drawCalls = batches = textureBinds = 0;
        open = false;
        lastTexture = 0;
    }

    /// <summary>The open draw was drawn for a state change: what follows starts a new batch.</summary>
    public void StateChanged() => open = false;

    /// <summary>
    /// A primitive sampling <paramref name="texture"/> is added; <paramref name="bufferFlushed"/> says the
    /// vertex buffer was drawn just before it to make room. Returns true when it starts a new draw call.
    /// </summary>
    public bool Add(uint texture, bool bufferFlushed)
    {
        var continues = open && texture == openTexture;
        if (continues && !bufferFlushed) return false;
        drawCalls++;
        if (!continues) batches++;
        if (texture != lastTexture || drawCalls == 1) textureBinds++;
        openTexture = lastTexture = texture;
        open = true;
        return true;
    }
}
