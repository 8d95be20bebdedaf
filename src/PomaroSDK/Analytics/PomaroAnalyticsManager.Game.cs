using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

/// <summary>Game start and end, and ad revenue.</summary>
public sealed partial class PomaroAnalyticsManager
{
    /// <summary>Counts the game and keeps its start whatever the privacy choice; the "game_start" event only with consent.</summary>
    public void TrackGameStart(int level)
    {
        PomaroSnapshot.GameCount += 1;
        IsGameStarted = true;
        CurrentLevel = level;
        gameStartTime = Time.fixedUnscaledTime;
        gameStartFrameCount = Time.frameCount;
        appsFlyerManager?.SendGameStart(level);
        startSnapShot.TakeSnaphshot();
        if (!PomaroPrivacyManager.IsAllowedToTrackData)
        {
            PomaroSDKLog.Verbose("PomaroAnalyticsManager : TrackEvent : eventName = game_start can't be send because of privacy settings");
            return;
        }
        PomaroSDKLog.Verbose("PomaroAnalyticsManager : TrackGameStart : level = " + level);
        TrackAnalyticsEvent("game_start", PomaroSnapshotFlag.Complete, null);
    }

    /// <summary>Adds the game's time to the total whatever the privacy choice; "game_end" carries the seven game properties.</summary>
    public void TrackGameEnd(int score, bool success, int level)
    {
        IsGameStarted = false;
        var gameTime = Time.fixedUnscaledTime - gameStartTime;
        var frames = Time.frameCount - gameStartFrameCount;
        PomaroSnapshot.TotalGameTime += gameTime;
        appsFlyerManager?.SendGameEnd(level, success, gameTime);
        if (!PomaroPrivacyManager.IsAllowedToTrackData)
        {
            PomaroSDKLog.Verbose("PomaroAnalyticsManager : TrackEvent : eventName = game_end can't be send because of privacy settings");
            return;
        }
        PomaroSDKLog.Verbose("PomaroAnalyticsManager : TrackGameCompleted : score = " + score + " | success = " + success + " | level = " + level);
        var end = new PomaroSnapshot(false);
        end.TakeSnaphshot();
        var diff = end.GetDifferentialProperties(startSnapShot);
        var properties = new EventProperty[diff.Length + 4];
        diff.CopyTo(properties, 0);
        properties[diff.Length] = new EventProperty("game_time", gameTime);
        properties[diff.Length + 1] = new EventProperty("game_fps", (float)frames);
        properties[diff.Length + 2] = new EventProperty("score", score);
        properties[diff.Length + 3] = new EventProperty("success", success);
        TrackAnalyticsEvent("game_end", PomaroSnapshotFlag.Complete, properties);
    }

    /// <summary>A paid impression: to the attribution SDK and as Firebase's "ad_impression"; neither gated nor counted.</summary>
    public void TrackAdRevenue(string adPlatform, string networkName, string adUnitIdentifier, string adFormat, double revenue, string currency)
    {
        appsFlyerManager?.SendAdRevenue(networkName, revenue, currency);
        firebaseAnalyticsManager?.SendAdImpressionEvent(adPlatform, networkName, adUnitIdentifier, adFormat, revenue, currency);
    }
}
