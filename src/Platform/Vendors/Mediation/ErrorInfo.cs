namespace Platform.Vendors.Mediation;

/// <summary>Why a load or a display failed.</summary>
public sealed class ErrorInfo
{
    public ErrorInfo(int code, string message)
    {
        Code = code;
        Message = message;
    }

    /// <summary>The network's error code (204: no fill).</summary>
    public int Code { get; }

    public string Message { get; }

    /// <summary>The failure as one line of text, for logs and analytics.</summary>
    public string AdLoadFailureInfo => Code + " : " + Message;
}
