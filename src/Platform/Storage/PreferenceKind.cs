namespace Platform.Storage;

/// <summary>The kind of a stored preference value.</summary>
public enum PreferenceKind { None, Int, Float, String }
