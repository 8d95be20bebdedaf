namespace Vondral.Utils;

/// <summary>A call made later by <see cref="FunctionUtils"/>, with two arguments stored when the sequence is made.</summary>
public delegate void DelayedFunction<in T1, in T2>(T1 arg1, T2 arg2);
