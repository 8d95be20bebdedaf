using System.Numerics;
using Platform.Engine;

namespace PomaroSDKSample;

/// <summary>Turns its node about a fixed axis at a steady speed.</summary>
public sealed class Rotate : Component
{
    public float rotateSpeed = 90f;
    public Vector3 axis = new(0.5f, 1f, 0.25f);

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), rotateSpeed * Time.deltaTime * MathF.PI / 180f);
        transform.localRotation = turn * transform.localRotation;
    }
}
