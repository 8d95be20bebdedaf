namespace Vondral.Mobile;

/// <summary>A named profiling scope. Profiling is off here, so opening and closing do nothing.</summary>
public sealed class ProfileScope : IDisposable
{
    public string name = "";

    public void Setup(object? param) => name = param?.ToString() ?? "";

    public void Open() { }

    public void Close() { }

    public void Dispose() => Close();
}
