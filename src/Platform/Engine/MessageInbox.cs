using System.Collections.Concurrent;

namespace Platform.Engine;

/// <summary>
/// Text messages for a named operation of a named object, posted from any thread (a native
/// dialog's answer) and delivered on the main thread at the start of the next frame.
/// </summary>
public sealed class MessageInbox
{
    readonly ConcurrentQueue<(string objectName, string method, string message)> queue = new();

    /// <summary>Queues <paramref name="message"/> for the operation <paramref name="method"/> of the active object named <paramref name="objectName"/>.</summary>
    public void Post(string objectName, string method, string message) => queue.Enqueue((objectName ?? "", method ?? "", message ?? ""));

    internal void Deliver(World world)
    {
        while (queue.TryDequeue(out var m))
        {
            var target = world.FindObject(m.objectName);
            if (target is null) Log.Warning($"Message for {m.objectName}.{m.method} dropped: no active object of that name.");
            else if (!target.SendMessage(m.method, m.message)) Log.Warning($"Message for {m.objectName}.{m.method} dropped: no component has that operation.");
        }
    }
}
