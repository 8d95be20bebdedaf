/*
 * Floods the mediation callbacks from eight threads while the main thread keeps stepping frames,
 * then checks the tracked events for loss, duplicates, thread and order. Each ad carries its
 * sender and number, such as 3:8, in a field that comes back as the network property of
 * banner_start, which lets the order be checked for each thread.
 */
using Platform.Vendors.Mediation;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Ads;

public class CallbackStressTests
{
    [Fact]
    public void Callbacks_from_eight_threads_each_reach_the_ads_manager_once_on_the_main_thread_in_each_threads_order()
    {
        const int Threads = 8, PerThread = 10_000;
        using var s = new MediationScene(verbose: false);
        // Drops the events tracked while the scene was set up, which would upset the counts.
        s.events.Clear();
        var main = Environment.CurrentManagedThreadId;
        var c = s.network.callbacks;
        // Holds the workers until all eight have started, so that their calls overlap.
        using var go = new Barrier(Threads);
        var workers = new Thread[Threads];
        for (var t = 0; t < Threads; t++)
        {
            // The loop variable is shared by the lambdas, so each worker needs its own copy.
            var id = t;
            workers[t] = new Thread(() =>
            {
                go.SignalAndWait();
                for (var i = 0; i < PerThread; i++)
                {
                    var ad = new AdInfo("ban-1", AdFormats.Banner, id + ":" + i, 0);
                    // Four kinds in turn: each thread sends 10,000 / 4 = 2,500 of each, so each
                    // event is expected 20,000 times.
                    switch (i % 4)
                    {
                        case 0: c.BannerLoaded(ad); break;
                        case 1: c.BannerClicked(ad); break;
                        case 2: c.InterstitialClicked(ad); break;
                        default: c.RewardedClicked(ad); break;
                    }
                }
            });
            workers[t].Start();
        }
        // The main thread keeps running frames while the callbacks pour in.
        while (workers.Any(w => w.IsAlive)) s.sdk.test.Step();
        foreach (var w in workers) w.Join();
        // Callbacks queued after the last step of the loop still need frames to be delivered.
        s.Frames(3);

        var all = s.events.all;
        Assert.All(all, e => Assert.Equal(main, e.thread));
        Assert.Equal(Threads * PerThread / 4, s.events.Count("banner_click"));
        Assert.Equal(Threads * PerThread / 4, s.events.Count("interstitial_click"));
        Assert.Equal(Threads * PerThread / 4, s.events.Count("rewarded_click"));
        var starts = s.events.Values("banner_start", "network").Cast<string>().ToList();
        Assert.Equal(Threads * PerThread / 4, starts.Count);
        for (var t = 0; t < Threads; t++)
        {
            var prefix = t + ":";
            var seen = starts.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Select(n => int.Parse(n[prefix.Length..])).ToList();
            // Banner loads are sent at 0, 4, 8 up to 9996; comparing the whole sequence catches a
            // lost, repeated or swapped one.
            Assert.Equal(Enumerable.Range(0, PerThread / 4).Select(i => i * 4), seen);
        }
    }
}
