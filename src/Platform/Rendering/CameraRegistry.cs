namespace Platform.Rendering;

/// <summary>A world's enabled cameras in the order they were enabled (kept as a world service).</summary>
sealed class CameraRegistry
{
    public const string MainTag = "MainCamera";

    readonly List<Camera> cameras = new();

    public static CameraRegistry Of(Platform.Engine.World world)
    {
        var r = world.services.Get<CameraRegistry>();
        if (r is null)
        {
            r = new CameraRegistry();
            world.services.Set(r);
        }
        return r;
    }

    public void Add(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    public void Remove(Camera c) => cameras.Remove(c);

    /// <summary>The first enabled camera tagged "MainCamera"; without one, the first enabled camera.</summary>
    public Camera? main
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].gameObject.tag == MainTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }
}
