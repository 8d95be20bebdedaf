namespace Platform.Desktop;

/// <summary>Milliseconds per frame: the world's update, the drawing (build, draw, swap) and the whole frame interval.</summary>
public sealed class FrameStats
{
    /// <summary>Frames kept per series: about 36 minutes at 30 frames per second.</summary>
    public const int Capacity = 1 << 16;

    public FrameSeries update { get; } = new(Capacity);
    public FrameSeries draw { get; } = new(Capacity);

    /// <summary>Real time from one frame's start to the next one's (shows the pacing).</summary>
    public FrameSeries frame { get; } = new(Capacity);

    public long frames => update.total;

    public void Add(float updateMs, float drawMs, float frameMs)
    {
        update.Add(updateMs);
        draw.Add(drawMs);
        frame.Add(frameMs);
    }

    /// <summary>Forgets everything so far (say, after the first frames that load and rasterise).</summary>
    public void Clear()
    {
        update.Clear();
        draw.Clear();
        frame.Clear();
    }

    public override string ToString() => $"update {update}; draw {draw}; frame {frame}";
}
