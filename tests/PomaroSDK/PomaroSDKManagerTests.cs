/*
 * Runs the SDK's start-up as a whole: the root manager, the child managers it creates, the hidden
 * dispatcher and the launch log. StartSdk does this in one call, while tests that need to act
 * before the first frame, or want a second root, call PomaroSDKContent.Build inside Load and step
 * the frames themselves. The order of events is read back from the log, and the singletons show
 * which objects stayed.
 */
using Platform.Engine;
using Pomaro;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroSDKManagerTests
{
    [Fact]
    public void Start_up_creates_the_managers_as_named_children_then_the_hidden_dispatcher_then_prints_the_launch_log()
    {
        using var sdk = new SdkFixture();
        // Registered before start-up, because the launch log is printed during it.
        sdk.Register(PomaroSDKLaunchLog.logFileName, "Launch line one\nLaunch line two");
        var manager = sdk.StartSdk();

        Assert.Same(manager, PomaroSDKManager.Instance);
        Assert.Null(manager.transform.parent);
        Assert.True(manager.gameObject.survivesSceneChanges);
        Assert.NotNull(manager.transform.Find("PomaroABTestManager"));
        Assert.Same(PomaroABTestManager.Instance, manager.transform.Find("PomaroABTestManager")!.gameObject.GetComponent<PomaroABTestManager>());
        Assert.NotNull(MainThreadExecuter.instance);
        Assert.Equal(HideFlags.HideAndDontSave, MainThreadExecuter.instance!.gameObject.hideFlags);
        Assert.Equal("com.example.bundle", PomaroSDKSettings.Instance!.BaseConfig!.AppBundleID);
        Assert.Equal("ban-1", PomaroSDKSettings.Instance.MediationConfig!.BannerID);

        var lines = sdk.log.all.Select(l => l.message).ToList();
        var cohort = lines.FindIndex(l => l.StartsWith("PomaroAbTestManager : Awake : CohortIndex : "));
        // Both lines fit in one chunk, so they form a single message, and the chunk ends with an
        // added line feed.
        var launch = lines.IndexOf("Launch line one\nLaunch line two\n");
        // The lower bound of 1 asks for at least one line ahead of the cohort line. If the launch
        // text is missing, IndexOf gives -1, the range is empty and the check fails.
        Assert.InRange(cohort, 1, launch - 1);

        // Each manager's creation is in the log, in the start-up order, before the launch log.
        const string created = "PomaroUtility : CreateSubManager : ";
        var order = new[] { "PomaroABTestManager", "PomaroPrivacyManager", "PomaroAnalyticsManager", "PomaroAdsManager", "PomaroRatingManager", "FirebaseManager" };
        var names = lines.Where(l => l.StartsWith(created)).Select(l => l[created.Length..]).ToList();
        // Filtering the expected order by the names found lets a manager be absent, but not out of
        // order, repeated or unknown.
        Assert.Equal(order.Where(names.Contains), names);
        // The first argument is the superset, so these five must all have been created.
        // PomaroAdsManager is left out and may or may not be there.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "PomaroABTestManager", "PomaroPrivacyManager", "PomaroAnalyticsManager", "PomaroRatingManager", "FirebaseManager" });
        Assert.True(lines.FindLastIndex(l => l.StartsWith(created)) < launch, string.Join("\n", lines));
        Assert.True(lines.IndexOf(created + "PomaroABTestManager") < cohort, "the creation line comes ahead of the manager's own lines");
    }

    [Fact]
    public void The_ready_listeners_are_called_once_consent_handling_is_over_in_the_order_added()
    {
        using var sdk = new SdkFixture();
        var calls = new List<string>();
        PomaroSDKManager manager = null!;
        // A player who chose before: the consent step ends on the first frame.
        PomaroPlayerPrefs.SetBool("HasBeenWelcomed_1.0", true);
        sdk.test.Load(() => manager = PomaroSDKContent.Build());
        // Added after the load but before the first frame, so they are in time for the
        // announcement. The empty list below shows that adding a listener does not call it at
        // once.
        Pomaro.PomaroSDK.AddPomaroSDKInitializedListener(() => calls.Add("first"));
        Pomaro.PomaroSDK.AddPomaroSDKInitializedListener(() => calls.Add("second"));
        Assert.Empty(calls);

        sdk.test.Step();
        Assert.Equal(new[] { "first", "second" }, calls);
        sdk.test.Step(3);
        // Three more frames must not announce again, so the count stays at 2.
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_second_root_object_destroys_itself_and_changes_nothing()
    {
        using var sdk = new SdkFixture();
        var first = sdk.StartSdk();
        PomaroSDKManager second = null!;
        sdk.test.Load(() => second = PomaroSDKContent.Build());
        sdk.test.Step();

        Assert.Same(first, PomaroSDKManager.Instance);
        Assert.True(second.gameObject.destroyed);
        Assert.Single(sdk.world.rootObjects, o => o.name == "MainThreadExecuter");
        // A single Awake line means that the second root gave way before it created managers of
        // its own, not just that it was removed later.
        Assert.Single(sdk.log.all, l => l.message.StartsWith("PomaroAbTestManager : Awake"));
    }

    [Fact]
    public void Reloading_the_first_scene_keeps_the_sdk_and_its_managers_and_the_scenes_new_root_goes()
    {
        using var sdk = new SdkFixture();
        var ready = 0;
        var first = sdk.StartSdk();
        var ab = PomaroABTestManager.Instance;
        var dispatcher = MainThreadExecuter.instance;
        // Subscribed after start-up, so ready counts only a further announcement, and the reload
        // must not cause one.
        first.OnPomaroSDKInitialized += () => ready++;

        SceneManager.LoadScene(0);
        // Gives the scene load and the removal of the new root time to finish before the objects
        // are compared.
        sdk.test.Step(2);

        Assert.Same(first, PomaroSDKManager.Instance);
        Assert.False(first.gameObject.destroyed);
        Assert.Same(ab, PomaroABTestManager.Instance);
        Assert.Same(dispatcher, MainThreadExecuter.instance);
        // The reload brings in another root of the same name, so finding just one shows that the
        // newcomer is gone.
        Assert.Single(sdk.world.rootObjects, o => o.name == "PomaroSDKManager");
        Assert.Equal(0, ready);
    }

    [Fact]
    public void Without_settings_start_up_stops_with_one_error_and_the_rest_of_the_scene_still_runs()
    {
        using var sdk = new SdkFixture(settingsJson: null);
        var frames = 0;
        sdk.test.Load(() =>
        {
            PomaroSDKContent.Build();
            // Built after the SDK root in the same load, so an exception escaping from start-up
            // would keep this object from being made and frames would stay at 0.
            new GameObject("Game").AddComponent<FrameCounter>().onFrame = () => frames++;
        });
        sdk.test.Step(3);

        Assert.Equal(3, frames);
        Assert.Null(PomaroABTestManager.Instance);
        Assert.Null(MainThreadExecuter.instance);
        Assert.Single(sdk.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Turns each Update into a callback, which lets a test count frames with a local variable.
    /// With no callback set it does nothing.
    /// </summary>
    sealed class FrameCounter : Component
    {
        public Action? onFrame;
        protected internal override void Update() => onFrame?.Invoke();
    }
}
