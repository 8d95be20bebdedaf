using System.Diagnostics;
using System.Text;

namespace Vondral.Mobile;

public static class ExceptionExtensions
{
    /// <summary>The exception's stack trace, with file information, minus the frames of hidden methods.</summary>
    public static string GetStackTraceWithoutHiddenMethods(this Exception e)
    {
        var trace = new StackTrace(e, fNeedFileInfo: true);
        var text = new StringBuilder();
        foreach (var frame in trace.GetFrames())
        {
            var method = frame.GetMethod();
            if (method is not null && method.ShouldHideFromStackTrace()) continue;
            text.Append(new StackTrace(frame).ToString());
        }
        return text.ToString();
    }
}
