namespace Platform.Vendors.AppsFlyer;

/// <summary>Receives the attribution SDK's conversion and app-open data, as text, on the main thread.</summary>
public interface IAppsFlyerConversionData
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
