/*
 * Steps iterator-based sequences from the world's frame loop. Starting one puts its routine in a
 * slot and runs it at once to its first yield; the yielded wait is stored with the frame, step or
 * time it depends on. Each resume pass names a phase, tests the stored waits of that phase and
 * moves the ready sequences on by one yield. Finishing, being stopped and failing all end in the
 * same cleanup, which frees the slot for reuse. Since a step can start or stop sequences itself,
 * slots are checked again by generation after user code has run.
 */
namespace Platform.Engine;

/// <summary>
/// Runs the world's timed sequences. Slots are pooled and carry a generation number, so stopping a
/// stale handle never stops an unrelated sequence.
/// </summary>
public sealed class SequenceScheduler
{
    /// <summary>
    /// A null routine marks a free slot; the generation outlives each use, so the next occupant
    /// gets a different number.
    /// </summary>
    sealed class Slot
    {
        public IEnumerator<Wait>? routine;
        public Component? owner;
        public string? name;
        public int generation;
        public Wait wait;
        /// <summary>
        /// Counts fixed steps for a FixedStep wait and frames for the other kinds.
        /// </summary>
        public long waitFrame;
        /// <summary>
        /// On the scaled or the unscaled clock, depending on the wait; read only for the two timed
        /// kinds.
        /// </summary>
        public double resumeAt;
    }

    readonly World world;
    readonly List<Slot> slots = new();
    readonly Stack<int> free = new();
    // Slot and generation of every started sequence in start order; pooled slots are reused in any order.
    readonly List<(int slot, int generation)> started = new();
    int active;

    internal SequenceScheduler(World world) => this.world = world;

    /// <summary>The number of running sequences.</summary>
    public int count => active;

    internal SequenceHandle Start(Component owner, IEnumerator<Wait> routine, string? name)
    {
        if (owner.destroyedFlag || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Sequence {name ?? routine.GetType().Name} not started: {owner.gameObject.transform.GetPath()} is inactive.");
            return default;
        }
        int index;
        if (free.Count > 0) index = free.Pop();
        else { index = slots.Count; slots.Add(new Slot()); }
        var s = slots[index];
        s.routine = routine;
        s.owner = owner;
        s.name = name;
        // Numbers run from 1 and wrap back to 1, because generation 0 is what an invalid handle
        // carries.
        s.generation = s.generation == int.MaxValue ? 1 : s.generation + 1;
        owner.runningSequences++;
        active++;
        var handle = new SequenceHandle(index, s.generation);
        // Listed before the first step runs, so sequences which that step starts come later in the
        // order.
        started.Add((index, s.generation));
        Advance(s, index);
        return handle;
    }

    /// <summary>True while the sequence behind <paramref name="handle"/> runs.</summary>
    public bool IsRunning(SequenceHandle handle) =>
        handle.isValid && handle.slot < slots.Count && slots[handle.slot].generation == handle.generation && slots[handle.slot].routine is not null;

    internal void Stop(SequenceHandle handle)
    {
        if (IsRunning(handle)) End(handle.slot);
    }

    internal void StopByName(Component owner, string name)
    {
        if (owner.runningSequences == 0) return;
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].routine is not null && slots[i].owner == owner && slots[i].name == name) End(i);
    }

    internal void StopAll(Component owner)
    {
        if (owner.runningSequences == 0) return;
        for (var i = 0; i < slots.Count && owner.runningSequences > 0; i++)
            if (slots[i].routine is not null && slots[i].owner == owner) End(i);
    }

    /// <summary>Resumes, in start order, every sequence whose wait of the given family is over.</summary>
    internal void Resume(Phase phase)
    {
        if (active == 0)
        {
            started.Clear();
            return;
        }
        // Sequences started while resuming wait for the next pass.
        var count = started.Count;
        for (var i = 0; i < count; i++)
        {
            var (index, generation) = started[i];
            var s = slots[index];
            // An earlier step in this pass may have stopped this sequence or reused its slot, so
            // the entry is checked before its wait is.
            if (s.generation != generation || s.routine is null || !Ready(s, phase)) continue;
            Advance(s, index);
        }
        // Ended sequences leave the list here, in place, keeping the order of the rest.
        var kept = 0;
        // Runs to the current end of the list, not to count, so entries added during the pass are
        // kept.
        for (var i = 0; i < started.Count; i++)
        {
            var (index, generation) = started[i];
            if (slots[index].generation == generation && slots[index].routine is not null) started[kept++] = started[i];
        }
        started.RemoveRange(kept, started.Count - kept);
    }

    internal enum Phase { Frame, EndOfFrame, FixedStep }

    bool Ready(Slot s, Phase phase)
    {
        var w = s.wait;
        switch (w.kind)
        {
            case Wait.Kind.EndOfFrame: return phase == Phase.EndOfFrame && world.frameCount >= s.waitFrame;
            case Wait.Kind.FixedStep: return phase == Phase.FixedStep && world.fixedStepCount > s.waitFrame;
        }
        // A wait begun in frame 10 is over in frame 11 at the earliest, even one of zero seconds.
        if (phase != Phase.Frame || world.frameCount <= s.waitFrame) return false;
        return w.kind switch
        {
            Wait.Kind.Frame => true,
            Wait.Kind.GameSeconds => world.time + 1e-6 >= s.resumeAt,
            Wait.Kind.RealSeconds => world.unscaledTime + 1e-6 >= s.resumeAt,
            Wait.Kind.Until => Check(s, w.condition!, true),
            Wait.Kind.While => Check(s, w.condition!, false),
            Wait.Kind.Sequence => !IsRunning(w.other),
            _ => true,
        };
    }

    /// <summary>
    /// A condition that throws ends its sequence; the false result keeps the caller from advancing
    /// the emptied slot.
    /// </summary>
    bool Check(Slot s, Func<bool> condition, bool expected)
    {
        try { return condition() == expected; }
        catch (Exception e)
        {
            Fail(s, e);
            return false;
        }
    }

    void Advance(Slot s, int index)
    {
        var generation = s.generation;
        bool more;
        try { more = s.routine!.MoveNext(); }
        catch (Exception e)
        {
            // Fails only the run that threw, not a newer one that took over the slot during the
            // step.
            if (s.generation == generation && s.routine is not null) Fail(s, e);
            return;
        }
        // The step may have stopped its own sequence, or a new one may already use the slot.
        if (s.generation != generation || s.routine is null) return;
        if (!more) { End(index); return; }
        s.wait = s.routine.Current;
        switch (s.wait.kind)
        {
            case Wait.Kind.FixedStep: s.waitFrame = world.fixedStepCount; break;
            case Wait.Kind.GameSeconds: s.waitFrame = world.frameCount; s.resumeAt = world.time + s.wait.seconds; break;
            case Wait.Kind.RealSeconds: s.waitFrame = world.frameCount; s.resumeAt = world.unscaledTime + s.wait.seconds; break;
            // Asked for in frame 10 before the end-of-frame pass, it resumes in that same frame;
            // asked for during the pass, in frame 11.
            case Wait.Kind.EndOfFrame: s.waitFrame = world.inEndOfFrame ? world.frameCount + 1 : world.frameCount; break;
            default: s.waitFrame = world.frameCount; break;
        }
    }

    void Fail(Slot s, Exception e)
    {
        var owner = s.owner;
        // Logged before End, which clears the name and the routine.
        Log.Error($"Sequence {s.name ?? s.routine?.GetType().Name} on {owner} failed and was stopped: {e}");
        var index = slots.IndexOf(s);
        if (index >= 0) End(index);
    }

    void End(int index)
    {
        var s = slots[index];
        if (s.routine is null) return;
        var routine = s.routine;
        // Cleared before Dispose, whose finally blocks may call back in: a second End of this slot
        // then returns at once. The slot is already free by then and may be taken again, so
        // nothing in it is touched after Dispose.
        s.routine = null;
        if (s.owner is not null) s.owner.runningSequences--;
        s.owner = null;
        s.name = null;
        active--;
        free.Push(index);
        try { routine.Dispose(); }
        catch (Exception e) { Log.Error($"Sequence cleanup failed: {e}"); }
    }
}
