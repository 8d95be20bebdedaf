namespace Vondral.Mobile;

/// <summary>The kind of a framework log message; it picks the engine log level.</summary>
public enum EMsgType
{
    eError = 0,
    eWarning = 1,
    eMsg = 2,
}
