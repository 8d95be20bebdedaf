using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>Marks the start menu's music switch button, so scene code can find it.</summary>
public sealed class MusicButton : Component
{
}
