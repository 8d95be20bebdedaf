namespace Platform.Desktop;

/// <summary>
/// For how many frames running something has been asked for: a size asked for once in passing (an
/// animation) is told from one that stays.
/// </summary>
struct FrameRun
{
    long last;
    int run;

    /// <summary>The last frame counted.</summary>
    public long lastFrame => last;

    /// <summary>Counts <paramref name="frame"/> (once, however often it asks); true once the run has lasted <paramref name="frames"/> frames.</summary>
    public bool Count(long frame, int frames)
    {
        run = run > 0 && last == frame ? run : run > 0 && last == frame - 1 ? run + 1 : 1;
        last = frame;
        return run >= frames;
    }
}
