namespace Vondral.Utils;

/// <summary>Called once when an interpolation ends (<see cref="FunctionUtils.YieldLerp"/>).</summary>
public delegate void BasicTimedFunction();
