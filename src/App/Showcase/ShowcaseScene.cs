/*
 * Builds the showcase in an order that matters: camera and pass, backdrop, stripes, bike, then the
 * animators, which need their target objects in place, and last the links between pass, bike and
 * UI. From then on the components run it: scrollers and spinners move the road and wheels, and
 * PassPulse reads the bike's tilt to drive the pass material.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;

namespace Wheelstand.App.Showcase;

/// <summary>
/// A small scene that shows the engine at work: vector sprites rasterised smoothly, a bike on a
/// scrolling road with turning wheels and exhaust puffs played by animators, a camera pass animated
/// every frame, and a canvas whose button starts a timed wheelie sequence.
/// </summary>
static class ShowcaseScene
{
    const float WheelRadius = 1.15f / 2f;
    /// <summary>
    /// The axles are 370 pixels apart in the bike's sprite, at its scale of 480 pixels to 2.9
    /// units: about 2.24 units.
    /// </summary>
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

        // Sorting orders stack the picture: sky -10, sun -9, hills -8, road -6, stripes -5, wheels
        // 0, body 1, exhaust 2.
        Place("Sky", ShowcaseArt.Sky(), new Vector3(0, 0, 0), -10, new Vector3(32, 1, 1));
        Place("Hills", ShowcaseArt.Hills(), new Vector3(0, RoadTop - 0.05f, 0), -8, new Vector3(3, 1, 1));
        // Scaled, the road is 21 units wide and 2.8 deep, reaching y = -5.1, just past the view's
        // lower edge at -5.
        Place("Road", ShowcaseArt.Road(), new Vector3(0, RoadTop, 0), -6, new Vector3(3, 1.6f, 1));

        var stripes = new GameObject("Stripes");
        var stripe = ShowcaseArt.Stripe();
        // 14 stripes × 1.6 units = 22.4, the Scroller's wrapWidth, starting at -11.2, minus half
        // of it. A stripe that wraps lands one gap behind the last, so change count, spacing and
        // wrapWidth together.
        for (var i = 0; i < 14; i++)
        {
            var s = Place("Stripe", stripe, new Vector3(-11.2f + i * 1.6f, RoadTop - 1.1f, 0), -5).gameObject;
            s.transform.SetParent(stripes.transform);
            s.AddComponent<Scroller>().speed = RoadSpeed;
        }

        var sun = Place("Sun", ShowcaseArt.Sun(), new Vector3(1.3f, 2.3f, 0), -9);

        var bike = new GameObject("Bike");
        bike.transform.position = new Vector3(-1.3f, RoadTop + WheelRadius - 0.12f, 0);
        var wheel = ShowcaseArt.Wheel();
        // Rolling without slipping: 3 / 0.575 ≈ 5.2 radians a second, about 299°. It is negative,
        // so the wheels turn clockwise while the road slides left.
        var spin = -RoadSpeed / WheelRadius * (180f / MathF.PI);
        foreach (var (name, x) in new[] { ("RearWheel", 0f), ("FrontWheel", Wheelbase) })
        {
            var w = Place(name, wheel, new Vector3(x, 0, 0), 0);
            w.transform.SetParent(bike.transform);
            w.gameObject.AddComponent<Spinner>().degreesPerSecond = spin;
        }
        var body = Place("Body", ShowcaseArt.Bike(), Vector3.Zero, 1);
        body.transform.SetParent(bike.transform);
        var puffs = ShowcaseArt.Puffs();
        var exhaust = Place("Exhaust", puffs[0], new Vector3(-0.07f, -0.03f, 0), 2);
        exhaust.transform.SetParent(body.transform);

        // Animators bind their clips' paths when they get a controller: the objects exist by now.
        sun.gameObject.AddComponent<Animator>().runtimeAnimatorController = ShowcaseAnimations.Sun();
        exhaust.gameObject.AddComponent<Animator>().runtimeAnimatorController = ShowcaseAnimations.Exhaust(puffs);
        var bikeAnimator = bike.AddComponent<Animator>();
        bikeAnimator.runtimeAnimatorController = ShowcaseAnimations.Bike();

        var pulse = cameraObject.AddComponent<PassPulse>();
        // The same material object that the pass uses, so the values PassPulse sets show up in the
        // pass.
        pulse.material = pass.material;
        pulse.bike = bike.transform;

        var control = ShowcaseUI.Build();
        control.bike = bikeAnimator;
        control.pulse = pulse;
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
