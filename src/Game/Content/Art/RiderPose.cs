using System.Numerics;

namespace Wheelstand.Content.Art;

/// <summary>
/// A seated rider on one bike: for every part, where its pivot sits and how far it is turned, in
/// the bike body's local units (x right, y up, from the back wheel's centre) and degrees
/// counter-clockwise, as a transform's Euler z. A part placed there with that turn joins its neighbours.
/// </summary>
public sealed class RiderPose
{
    readonly Vector2[] positions = new Vector2[7];
    readonly float[] angles = new float[7];

    internal void Set(RiderBone bone, Vector2 position, float degrees)
    {
        positions[(int)bone] = position;
        angles[(int)bone] = degrees;
    }

    public Vector2 Position(RiderBone bone) => positions[(int)bone];
    public float Angle(RiderBone bone) => angles[(int)bone];

    /// <summary>The hip joint (the torso's pivot): where a rider root object goes.</summary>
    public Vector2 hip => positions[(int)RiderBone.Torso];

    /// <summary>A part's pivot measured from the hip, for a rider whose root object sits on the seat.</summary>
    public Vector2 Relative(RiderBone bone) => Position(bone) - hip;

    /// <summary>Where a part's far joint lands in this pose: the shoulder for the torso, the hand for the lower arm, the ball of the foot for the boot.</summary>
    public Vector2 Tip(RiderBone bone) => Position(bone) + RiderRig.Rotate(RiderRig.Reach(bone), Angle(bone));
}
