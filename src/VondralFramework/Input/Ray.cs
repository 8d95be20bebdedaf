using System.Numerics;

namespace Vondral.Mobile;

/// <summary>A half-line in world space: where it starts and which way it goes.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction);
