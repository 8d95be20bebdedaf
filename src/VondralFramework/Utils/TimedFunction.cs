namespace Vondral.Utils;

/// <summary>Receives each value of an interpolation (<see cref="FunctionUtils.YieldLerp"/>).</summary>
public delegate void TimedFunction(float value);
