namespace Vondral.Utils;

/// <summary>A call made later by <see cref="FunctionUtils"/>, with no argument.</summary>
public delegate void DelayedFunction();
