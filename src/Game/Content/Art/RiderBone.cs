namespace Wheelstand.Content.Art;

/// <summary>The separately drawn parts of the rider, each a sprite pivoted on its joint.</summary>
public enum RiderBone { Torso, Head, UpperArm, LowerArm, UpperLeg, LowerLeg, Boot }
