namespace Vondral.Utils;

/// <summary>A call made later by <see cref="FunctionUtils"/>, with three arguments stored when the sequence is made.</summary>
public delegate void DelayedFunction<in T1, in T2, in T3>(T1 arg1, T2 arg2, T3 arg3);
