using System.Numerics;
using Platform.Engine;

namespace Platform.Rendering;

/// <summary>
/// An orthographic camera looking down +z from its object's position. It follows the window's
/// shape: <see cref="orthographicSize"/> is half the visible height in world units, and the visible
/// width is that height times the window's aspect.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.1f, 0.12f, 0.16f, 1f);

    /// <summary>
    /// The camera the world is drawn through: the first enabled camera tagged "MainCamera", else the
    /// first enabled camera, else null.
    /// </summary>
    public static Camera? main => World.Current is { } w ? MainOf(w) : null;

    internal static Camera? MainOf(World world) => world.services.Get<CameraRegistry>()?.main;

    public int pixelWidth => gameObject.world.screen.width;
    public int pixelHeight => gameObject.world.screen.height;

    /// <summary>Width over height of the window.</summary>
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>Window pixels per world unit.</summary>
    public float pixelsPerUnit => pixelHeight / (2f * Math.Max(orthographicSize, 1e-6f));

    /// <summary>World to the camera's own space (its rotation and position; its scale is ignored).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(m, out var inverse);
            return inverse;
        }
    }

    /// <summary>A world point in window pixels (origin bottom left); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var p = Vector3.Transform(position, worldToCameraMatrix);
        var k = pixelsPerUnit;
        return new Vector3(pixelWidth * 0.5f + p.X * k, pixelHeight * 0.5f + p.Y * k, p.Z);
    }

    /// <summary>A window pixel (origin bottom left) as a world point, <paramref name="position"/>.z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var k = pixelsPerUnit;
        var local = new Vector3((position.X - pixelWidth * 0.5f) / k, (position.Y - pixelHeight * 0.5f) / k, position.Z);
        var t = transform;
        return Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position));
    }

    /// <summary>A world point in 0..1 of the view (origin bottom left); z as for <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var s = WorldToScreenPoint(position);
        return new Vector3(s.X / pixelWidth, s.Y / pixelHeight, s.Z);
    }

    protected internal override void OnEnable() => CameraRegistry.Of(gameObject.world).Add(this);

    protected internal override void OnDisable() => CameraRegistry.Of(gameObject.world).Remove(this);
}
