namespace Platform.Vendors.Android;

/// <summary>The running activity as the bridge hands it out: here, the app's data folder the device's services keep their files in.</summary>
public sealed class AndroidActivity
{
    public AndroidActivity(string dataFolder) => this.dataFolder = dataFolder;

    public string dataFolder { get; }

    /// <summary>The folder of the simulated device's own files (its settings and the advertising identifier).</summary>
    public string deviceFolder => Path.Combine(dataFolder, "android");
}
