using Platform.Engine;
using Platform.Storage;
using Wheelstand.Ride;

namespace Playtest;

/// <summary>What a player could tell of the game at the end of a run; only the facts the running game has.</summary>
static class GameFacts
{
    public static SortedDictionary<string, object> Read(World world)
    {
        var facts = new SortedDictionary<string, object>(StringComparer.Ordinal);
        if (GameController.instance is { } game)
        {
            facts["gamesCount"] = game.gamesCount;
            if (game.scoreManager is { } score)
            {
                facts["score"] = (int)score.score;
                facts["daily"] = score.bestScores.daily;
                facts["highest"] = score.bestScores.highest;
            }
        }
        var prefs = world.prefs;
        if (prefs.KindOf("coins") == PreferenceKind.Int) facts["coins"] = prefs.GetInt("coins");
        if (prefs.KindOf("ownedBikes") == PreferenceKind.String) facts["ownedBikes"] = prefs.GetString("ownedBikes");
        if (prefs.KindOf("lastSelectedBike") == PreferenceKind.String) facts["currentBike"] = prefs.GetString("lastSelectedBike");
        return facts;
    }
}
