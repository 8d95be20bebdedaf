namespace Platform.UI;

/// <summary>The weight a text is drawn in.</summary>
public enum FontStyle { Normal, Bold }
