namespace Vondral.Mobile;

/// <summary>Marks a method whose frames <see cref="ExceptionExtensions.GetStackTraceWithoutHiddenMethods"/> leaves out.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = true)]
public sealed class HideFromStackTraceAttribute : Attribute
{
}
