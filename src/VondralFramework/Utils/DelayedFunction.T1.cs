namespace Vondral.Utils;

/// <summary>A call made later by <see cref="FunctionUtils"/>, with one argument stored when the sequence is made.</summary>
public delegate void DelayedFunction<in T1>(T1 arg1);
