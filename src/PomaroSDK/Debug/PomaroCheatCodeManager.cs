using Platform.Input;
using Pomaro;

namespace PomaroInternal;

/// <summary>Checks touch cheat codes, once per frame per code; a completed code runs its action and is reported.</summary>
public static class PomaroCheatCodeManager
{
    /// <summary>Advances, resets or completes <paramref name="cheat"/> with this frame's touches.</summary>
    public static void CheckCheatExecution(PomaroCheatCode? cheat)
    {
        if (cheat is null) return;
        if (Input.touchCount < cheat.TouchAmount || cheat.Sequence is not { Length: > 0 })
        {
            cheat.Progression = 0;
            return;
        }
        var r = IsCorrectInput(cheat.Sequence[cheat.Progression]);
        if (r == 2) cheat.Progression = 0;
        else if (r == 1) cheat.Progression++;
        if (cheat.Progression != cheat.Sequence.Length) return;
        cheat.Action?.Invoke();
        cheat.Progression = 0;
        PomaroAnalyticsManager.Instance?.TrackAnalyticsEvent("cheat_code_execution", PomaroSnapshotFlag.Complete, new[] { new EventProperty("ID", cheat.Id) });
    }

    /// <summary>0 when no touch ended this frame, 1 when the first that ended is <paramref name="target"/>, else 2.</summary>
    public static int IsCorrectInput(int target)
    {
        for (var i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Ended) return i == target ? 1 : 2;
        return 0;
    }
}
