/*
 * Runs small components through a TestWorld and compares the callbacks they record with the
 * expected order. Recorder and SequenceProbe write to one static list, so a test that reads it
 * puts in a new list before it builds objects inside t.Load, then moves time on with t.Step. Awake
 * and OnEnable come with the load; Start, Update, sequences and LateUpdate come with the steps.
 */
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Writes each callback as "tagName:Callback". The tag is read at the time of the call, so it
    /// has to be set before Awake runs, which t.Load makes possible by holding Awake back until its
    /// delegate has finished.
    /// </summary>
    sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by the tests of this class, which xUnit runs one after another.
        /// </summary>
        public static List<string> calls = new();
        public string tagName = "";
        public Recorder? peer;
        public string? peerTagSeenInAwake;

        protected internal override void Awake() { calls.Add(tagName + ":Awake"); peerTagSeenInAwake = peer?.tagName; }
        protected internal override void OnEnable() => calls.Add(tagName + ":OnEnable");
        protected internal override void Start() => calls.Add(tagName + ":Start");
        protected internal override void Update() => calls.Add(tagName + ":Update");
        protected internal override void LateUpdate() => calls.Add(tagName + ":LateUpdate");
        protected internal override void OnDisable() => calls.Add(tagName + ":OnDisable");
        protected internal override void OnDestroy() => calls.Add(tagName + ":OnDestroy");
    }

    sealed class SequenceProbe : Component
    {
        /// <summary>
        /// Takes the list that is current when the component is created. A list assigned to
        /// Recorder.calls later would not receive "seq", whereas Clear keeps the same list.
        /// </summary>
        public List<string> log = Recorder.calls;
        protected internal override void Start() => StartSequence(Run());
        IEnumerator<Wait> Run()
        {
            while (true)
            {
                log.Add("seq");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Scene_load_sets_authored_values_before_awake_and_runs_callbacks_in_order()
    {
        using var t = new TestWorld();
        Recorder.calls = new();
        Recorder a = null!, b = null!;
        t.Load(() =>
        {
            a = new GameObject("a").AddComponent<Recorder>();
            b = new GameObject("b").AddComponent<Recorder>();
            a.tagName = "a";
            b.tagName = "b";
            a.peer = b;
        });
        // a wakes before b, so seeing b's tag proves that the values were set before the first
        // Awake, not just before each object's own.
        Assert.Equal("b", a.peerTagSeenInAwake);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable" }, Recorder.calls);

        Recorder.calls.Clear();
        t.Step();
        // Each phase runs through both components before the next begins: a and b both start
        // before either updates.
        Assert.Equal(new[] { "a:Start", "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate" }, Recorder.calls);
    }

    [Fact]
    public void Sequences_resume_after_update_and_before_late_update()
    {
        using var t = new TestWorld();
        Recorder.calls = new();
        t.Load(() =>
        {
            var go = new GameObject("x");
            go.AddComponent<Recorder>().tagName = "r";
            go.AddComponent<SequenceProbe>();
        });
        t.Step(2);
        // In the first frame StartSequence runs up to its first yield at once, so "seq" comes
        // before r:Update. Wait.NextFrame then skips the rest of that frame, and in the second the
        // sequence resumes between Update and LateUpdate.
        Assert.Equal(new[] { "r:Start", "seq", "r:Update", "r:LateUpdate", "r:Update", "seq", "r:LateUpdate" },
            Recorder.calls.Where(c => c != "r:Awake" && c != "r:OnEnable"));
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_and_a_second_destroy_is_harmless()
    {
        using var t = new TestWorld();
        Recorder.calls = new();
        GameObject go = null!;
        t.Load(() => { go = new GameObject("x"); go.AddComponent<Recorder>().tagName = "r"; new GameObject("child", go.transform); });
        t.Step();
        Recorder.calls.Clear();
        GameObject.Destroy(go);
        GameObject.Destroy(go);
        // Still there until the frame ends: in the scene, with its child and its components.
        Assert.Same(go, Assert.Single(t.world.rootObjects));
        Assert.NotNull(go.transform.Find("child"));
        Assert.NotNull(go.GetComponent<Recorder>());
        Assert.Empty(Recorder.calls);
        t.Step();
        // The doomed object gets no further Update in this step, and the two Destroy calls lead to
        // one OnDisable and one OnDestroy.
        Assert.Equal(new[] { "r:OnDisable", "r:OnDestroy" }, Recorder.calls);
        Assert.Null(t.world.FindPath("x"));
        Assert.Empty(t.world.rootObjects);
    }

    [Fact]
    public void Deactivation_disables_components_below_and_activation_wakes_deferred_ones()
    {
        using var t = new TestWorld();
        Recorder.calls = new();
        GameObject root = null!;
        Recorder late = null!;
        t.Load(() =>
        {
            root = new GameObject("root");
            var child = new GameObject("child", root.transform);
            child.AddComponent<Recorder>().tagName = "c";
            var hidden = new GameObject("hidden", root.transform);
            // Hidden before the component is added, so its Awake is put off until the object first
            // becomes active.
            hidden.SetActive(false);
            late = hidden.AddComponent<Recorder>();
            late.tagName = "h";
        });
        Assert.DoesNotContain("h:Awake", Recorder.calls);
        t.Step();
        Recorder.calls.Clear();
        root.SetActive(false);
        Assert.Equal(new[] { "c:OnDisable" }, Recorder.calls);
        // This brings back c with OnEnable alone, as Awake runs once. The hidden child has its own
        // inactive flag and stays asleep until it is activated itself.
        root.SetActive(true);
        late.gameObject.SetActive(true);
        Assert.Equal(new[] { "c:OnDisable", "c:OnEnable", "h:Awake", "h:OnEnable" }, Recorder.calls);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_with_its_path_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        Recorder.calls = new();
        var errors = new List<string>();
        void OnLine(LogLine l) { if (l.level == LogLevel.Error) errors.Add(l.message); }
        // The event is static and outlives this test, so the handler is taken off in the finally
        // block even when an assertion fails.
        Log.lineWritten += OnLine;
        try
        {
            t.Load(() =>
            {
                var parent = new GameObject("Parent");
                new GameObject("Faulty", parent.transform).AddComponent<Thrower>();
                // Created after the faulty object, so its Update record shows that the frame
                // carried on past the exception.
                new GameObject("After").AddComponent<Recorder>().tagName = "after";
            });
            t.Step();
            Assert.Contains(errors, e => e.Contains("Parent/Faulty") && e.Contains("boom"));
            Assert.Contains("after:Update", Recorder.calls);
        }
        finally { Log.lineWritten -= OnLine; }
    }

    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    sealed class SelfDestroyer : Component
    {
        public bool wasStarted;
        /// <summary>
        /// Destroy only marks the object here; it must still be kept from starting in the steps
        /// that follow.
        /// </summary>
        protected internal override void Awake() => Destroy(gameObject);
        protected internal override void Start() => wasStarted = true;
    }

    [Fact]
    public void An_object_destroyed_in_awake_never_starts()
    {
        using var t = new TestWorld();
        SelfDestroyer d = null!;
        t.Load(() => d = new GameObject("second copy").AddComponent<SelfDestroyer>());
        t.Step(2);
        Assert.False(d.wasStarted);
        Assert.Empty(t.world.rootObjects);
    }
}
