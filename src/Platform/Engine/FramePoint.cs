namespace Platform.Engine;

/// <summary>The points of a frame at which systems and deferred calls run.</summary>
public enum FramePoint
{
    /// <summary>Right after input is sampled, before any Start or Update (gesture recognizers).</summary>
    Input,
    /// <summary>After sequences resume, where animators advance.</summary>
    Animation,
    /// <summary>After LateUpdate, before destruction and drawing (layout, event routing results).</summary>
    AfterLateUpdate,
}
