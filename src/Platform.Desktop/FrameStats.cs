namespace Platform.Desktop;

/// <summary>
/// Per frame: milliseconds of the world's update, the drawing (build, draw, swap) and the whole frame
/// interval, and what the drawing cost the GPU (draw calls, batches, texture binds).
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames kept per series: about 36 minutes at 30 frames per second.</summary>
    public const int Capacity = 1 << 16;

    public FrameSeries update { get; } = new(Capacity);
    public FrameSeries draw { get; } = new(Capacity);

    /// <summary>Real time from one frame's start to the next one's: the pacing, or with pacing off the whole frame's cost.</summary>
    public FrameSeries frame { get; } = new(Capacity);

    /// <summary>GL draws issued per frame.</summary>
    public FrameSeries drawCalls { get; } = new(Capacity);

    /// <summary>Runs of consecutive commands the drawer merged (same page, material, blend and clip) per frame.</summary>
    public FrameSeries batches { get; } = new(Capacity);

    /// <summary>Draws per frame that sample a different texture than the draw before them.</summary>
    public FrameSeries textureBinds { get; } = new(Capacity);

    public long frames => update.total;

    public void Add(float updateMs, float drawMs, float frameMs)
    {
        update.Add(updateMs);
        draw.Add(drawMs);
        frame.Add(frameMs);
    }

    /// <summary>Records one frame's GPU work.</summary>
    public void AddCounts(in DrawCounts counts)
    {
        drawCalls.Add(counts.drawCalls);
        batches.Add(counts.batches);
        textureBinds.Add(counts.textureBinds);
    }

    /// <summary>Forgets everything so far (say, after the first frames that load and rasterise).</summary>
    public void Clear()
    {
        update.Clear();
        draw.Clear();
        frame.Clear();
        drawCalls.Clear();
        batches.Clear();
        textureBinds.Clear();
    }

    public override string ToString() => $"update {update}; draw {draw}; frame {frame}; draw calls {drawCalls.Mean():0.0}, batches {batches.Mean():0.0} per frame";
}
