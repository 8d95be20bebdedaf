namespace Platform.Storage;

/// <summary>One key and its value, as a snapshot of the store holds them.</summary>
internal readonly record struct PreferenceEntry(string key, PreferenceValue value);
