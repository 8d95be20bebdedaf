namespace Platform.Desktop;

/// <summary>What one frame's drawing cost: GL draws issued, runs of merged commands, and draws that switched texture.</summary>
public struct DrawCounts
{
    public int drawCalls;
    public int batches;
    public int textureBinds;
}
