/*
 * Checks how Firebase start-up reaches the main thread and what happens to events while it is not
 * ready. The dependency check is answered on a worker, but its result is applied only when a frame
 * is stepped, so the tests alternate short sleeps with steps. Events sent before success are held
 * in the connector, up to a limit, as copies.
 */
using Platform.Engine;
using Pomaro;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Analytics;

public class FirebaseConnectorTests
{
    [Fact]
    public void The_start_up_completes_on_a_later_frame_and_a_listener_added_after_it_hears_true_at_once()
    {
        using var a = new AnalyticsFixture(firebaseDelay: 0.1);
        a.Start();
        var heard = new List<bool>();
        FirebaseManager.AddOnInitializationComplete(heard.Add);
        // The worker has answered, but nothing changes before the main thread's next frame.
        Thread.Sleep(300);
        // The 300 ms sleep outlasts the 0.1-second check, so only the missing frame can be holding
        // the result back.
        Assert.False(FirebaseManager.IsInitialized);
        Assert.Empty(heard);

        a.WaitForFirebase();
        Assert.True(FirebaseManager.IsInitialized);
        Assert.Equal(new[] { true }, heard);
        // Start-up is over, so the listener is called inside this call; no step is needed before
        // the second true.
        FirebaseManager.AddOnInitializationComplete(heard.Add);
        Assert.Equal(new[] { true, true }, heard);
        Assert.Contains("FirebaseManager : Initialization complete : True", a.sdk.Lines(LogLevel.Info));
        Assert.True(Platform.Vendors.Firebase.Crashlytics.current.IsCrashlyticsCollectionEnabled);
        Assert.Equal(Platform.Vendors.Firebase.FirebaseLogLevel.Error, Platform.Vendors.Firebase.FirebaseApp.current.logLevel);

        a.test.world.FindObject("FirebaseManager")!.GetComponent<FirebaseManager>()!.Initialize();
        Assert.Contains("FirebaseManager : Initialize : FireBase is already initialized", a.sdk.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_failed_dependency_check_is_reported_and_the_connector_keeps_only_the_first_ten_events()
    {
        using var a = new AnalyticsFixture(firebaseStatus: "Missing");
        a.Start();
        // IsInitialized stays false after a failure, so WaitForFirebase would use up all its
        // turns. The log line marks the end instead, with at most 50 tries.
        for (var i = 0; i < 50 && !a.sdk.Lines(LogLevel.Info).Contains("FirebaseAnalyticsManager : OnInitialisationComplete : success = False"); i++)
        {
            Thread.Sleep(5);
            a.test.Step();
        }
        var connector = a.analytics.firebaseAnalyticsManager!;
        for (var i = 0; i < 12; i++) connector.SendEvent("held_" + i, new List<EventProperty> { new("n", i) });

        Assert.False(FirebaseManager.IsInitialized);
        Assert.Contains("FirebaseManager : Initialize : Fail : Could not resolve all Firebase dependencies: Missing", a.sdk.Lines(LogLevel.Error));
        // Twelve events are sent: held_0 to held_9 stay in order, and held_10 and held_11 are
        // dropped.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "held_" + i), connector.storedEvents.Select(e => e.name));
        Assert.False(connector.initialised);
    }

    [Fact]
    public void A_held_event_keeps_the_properties_it_was_given_whatever_the_caller_does_to_its_list()
    {
        var list = new List<EventProperty> { new("a", 1) };
        var held = new PomaroStoredEvent("e", list);
        // Adding and then clearing covers both ways of sharing: a held event using the caller's
        // list would now be empty.
        list.Add(new EventProperty("b", 2));
        list.Clear();
        Assert.Equal("a", Assert.Single(held.properties).name);
    }
}
