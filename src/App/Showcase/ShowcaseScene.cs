using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.App.Showcase;

/// <summary>
/// A small scene that shows the engine at work: vector sprites rasterised smoothly, a bike doing a
/// wheelie with turning wheels on a scrolling road, and a camera pass animated every frame.
/// </summary>
static class ShowcaseScene
{
    const float WheelRadius = 1.15f / 2f;
    const float Wheelbase = 370f / (480f / 2.9f);
    const float RoadTop = -2.3f;
    const float RoadSpeed = 3f;

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.Hex("#1d2b64");
        var pass = cameraObject.AddComponent<FullScreenPass>();
        pass.material = new Material("Showcase");
        pass.material.SetFloat("_Vignette", 0.5f);
        pass.material.SetFloat("_Aberration", 0.5f);

        Place("Sky", ShowcaseArt.Sky(), new Vector3(0, 0, 0), -10, new Vector3(32, 1, 1));
        Place("Sun", ShowcaseArt.Sun(), new Vector3(1.3f, 2.3f, 0), -9);
        Place("Hills", ShowcaseArt.Hills(), new Vector3(0, RoadTop - 0.05f, 0), -8, new Vector3(3, 1, 1));
        Place("Road", ShowcaseArt.Road(), new Vector3(0, RoadTop, 0), -6, new Vector3(3, 1.6f, 1));

        var stripes = new GameObject("Stripes");
        var stripe = ShowcaseArt.Stripe();
        for (var i = 0; i < 14; i++)
        {
            var s = Place("Stripe", stripe, new Vector3(-11.2f + i * 1.6f, RoadTop - 1.1f, 0), -5).gameObject;
            s.transform.SetParent(stripes.transform);
            s.AddComponent<Scroller>().speed = RoadSpeed;
        }

        var bike = new GameObject("Bike");
        bike.transform.position = new Vector3(-1.3f, RoadTop + WheelRadius - 0.12f, 0);
        var rocker = bike.AddComponent<Rocker>();
        var wheel = ShowcaseArt.Wheel();
        var spin = -RoadSpeed / WheelRadius * (180f / MathF.PI);
        foreach (var (name, x) in new[] { ("RearWheel", 0f), ("FrontWheel", Wheelbase) })
        {
            var w = Place(name, wheel, new Vector3(x, 0, 0), 0);
            w.transform.SetParent(bike.transform);
            w.gameObject.AddComponent<Spinner>().degreesPerSecond = spin;
        }
        Place("Body", ShowcaseArt.Bike(), Vector3.Zero, 1).transform.SetParent(bike.transform);

        var pulse = cameraObject.AddComponent<PassPulse>();
        pulse.material = pass.material;
        pulse.rocker = rocker;
    }

    static SpriteRenderer Place(string name, Sprite sprite, Vector3 position, int order, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        go.transform.localScale = scale ?? Vector3.One;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }
}
