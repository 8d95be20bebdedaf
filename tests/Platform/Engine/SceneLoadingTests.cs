/*
 * Checks scene changes, messages from other threads, the unscaled clocks and a few object and
 * product properties. Loads and posted messages are requests that take effect in the next Step, so
 * the tests assert once before stepping and again after it. Marker records what reached it: awakes
 * is static and counts over all instances, while received belongs to one instance. LogCapture
 * counts the warnings that refused requests leave behind.
 */
using Platform.Device;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class SceneLoadingTests
{
    sealed class Marker : Component
    {
        public static int awakes;
        public string? received;
        protected internal override void Awake() => awakes++;
        /// <summary>
        /// Private and called nowhere by name in C#; the message test reaches it through the string
        /// "OnAnswer", so renaming it breaks that test.
        /// </summary>
        void OnAnswer(string message) => received = message;
    }

    [Fact]
    public void Reloading_a_scene_destroys_everything_but_the_kept_objects_and_builds_it_again()
    {
        using var t = new TestWorld();
        // The count is static and outlives a world, so it has to start from zero here.
        Marker.awakes = 0;
        Action build = () =>
        {
            new GameObject("Level").AddComponent<Marker>();
            // Runs on both loads. The second time the kept object is still there and is found, so
            // no second Keeper is made.
            if (GameObject.Find("Keeper") is null) GameObject.DontDestroyOnLoad(new GameObject("Keeper"));
        };
        t.Load(build);
        var level = GameObject.Find("Level")!;
        var keeper = GameObject.Find("Keeper")!;
        var child = new GameObject("Child", keeper.transform);
        GameObject.DontDestroyOnLoad(child);

        SceneManager.LoadScene(SceneManager.activeSceneBuildIndex);
        // LoadScene only asks for the change; the old objects live on until the step below.
        Assert.False(level.destroyed);
        t.Step();

        Assert.Equal(0, SceneManager.activeSceneBuildIndex);
        Assert.True(level.destroyed);
        Assert.NotSame(level, GameObject.Find("Level"));
        Assert.Equal(2, Marker.awakes);
        Assert.Same(keeper, GameObject.Find("Keeper"));
        Assert.True(child.survivesSceneChanges);
        // Child was marked as kept too but stays under Keeper, so it does not show up among the
        // roots.
        Assert.Equal(new[] { "Keeper", "Level" }, t.world.rootObjects.Select(o => o.name).OrderBy(n => n));
    }

    [Fact]
    public void Scenes_load_by_build_index_and_an_unknown_index_is_refused()
    {
        using var t = new TestWorld();
        using var log = new LogCapture();
        t.Load(() => new GameObject("Menu"));
        var other = SceneManager.AddBuildScene(() => new GameObject("Other"));

        SceneManager.LoadScene(other);
        t.Step();
        // Menu took index 0 and Other index 1. Index 5 does not exist, so the request further down
        // leaves 1 active and logs one warning.
        Assert.Equal(1, SceneManager.activeSceneBuildIndex);
        Assert.Equal(new[] { "Other" }, t.world.rootObjects.Select(o => o.name));

        SceneManager.LoadScene(5);
        t.Step();
        Assert.Equal(1, SceneManager.activeSceneBuildIndex);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_message_posted_from_another_thread_reaches_the_named_objects_operation_in_the_next_frame()
    {
        using var t = new TestWorld();
        using var log = new LogCapture();
        Marker m = null!;
        t.Load(() => m = new GameObject("RatingDialog").AddComponent<Marker>());
        var poster = new Thread(() =>
        {
            t.world.messages.Post("RatingDialog", "OnAnswer", "1");
            t.world.messages.Post("Nobody", "OnAnswer", "0");
            t.world.messages.Post("RatingDialog", "NoSuchOperation", "0");
        });
        poster.Start();
        // Joining makes sure that all three messages are posted before the step, and that the null
        // check below proves that posting alone delivers nothing.
        poster.Join();
        Assert.Null(m.received);

        t.Step();
        Assert.Equal("1", m.received);
        // One warning is for the object name that nobody has, the other for the operation that the
        // named object lacks.
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_unscaled_fixed_step_clock_runs_on_when_time_is_stopped()
    {
        using var t = new TestWorld();
        t.Load(() => { });
        Time.timeScale = 0f;
        t.Step(30);
        Assert.Equal(0f, Time.time);
        // Thirty frames make one second of real time, which the unscaled fixed clock follows,
        // while Time.time stays at 0 because of the zero scale.
        Assert.Equal(1f, Time.fixedUnscaledTime, 3);
        Assert.Equal(30, Time.frameCount);
        Assert.True(Time.fixedUnscaledTime <= Time.unscaledTime);
    }

    [Fact]
    public void Hide_flags_are_kept_and_the_product_name_comes_from_the_assembly()
    {
        using var t = new TestWorld();
        var go = new GameObject("Hidden") { hideFlags = HideFlags.HideAndDontSave };
        Assert.True(go.hideFlags.HasFlag(HideFlags.DontSave));
        Assert.Equal("Wheelstand.Platform", DeviceInfo.ReadProductName(typeof(World).Assembly));
        // With no assembly to read from, the name falls back to the application's own constant.
        Assert.Equal(AppFolders.AppName, DeviceInfo.ReadProductName(null));
    }
}
