using System.Reflection;

namespace Vondral.Mobile;

public static class MethodBaseExtensions
{
    /// <summary>True when the method, or a method it overrides, carries <see cref="HideFromStackTraceAttribute"/>.</summary>
    public static bool ShouldHideFromStackTrace(this MethodBase method) =>
        method.IsDefined(typeof(HideFromStackTraceAttribute), inherit: true);
}
