namespace PomaroInternal;

/// <summary>A listener of an emulated ad view's opened, closed or loaded event.</summary>
public delegate void EmulatedEvents();
