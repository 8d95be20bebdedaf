using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Audio;
using Wheelstand.Content.Art;
using Wheelstand.Ride;
using Wheelstand.Services;

namespace Wheelstand.Content;

/// <summary>
/// The camera with its moves, the full-screen pass (horizon colour and chromatic pulse), and on its
/// "PostProAnim" child the sky, the stars, the sun and the moon with their day and night animator.
/// </summary>
static class CameraBuilder
{
    /// <summary>Half the visible height, in world units, on the authored 9:16 screen.</summary>
    public const float OrthographicSize = 8f;

    public const string ShaderName = "RidePost";

    public static Camera Build(Script_MainSoundSystem? sound)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0f, RideAnimations.MenuCameraY, -10f);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = OrthographicSize;
        camera.backgroundColor = Palette.skyNightTop;
        go.AddComponent<CameraAspectRatioScaler>();
        Ui.Animate(go, RideAnimations.Camera);
        var pass = go.AddComponent<FullScreenPass>();
        // Without a pulse the haze and vignette are blended over the picture: no copy of the screen.
        pass.overlayShader = ShaderName + "Overlay";
        pass.effectProperty = "_ChromaticAberration_Amount";
        go.AddComponent<PostProcess>();

        var post = new GameObject("PostProAnim", go.transform);
        var material = new Material(ShaderName, "RidePost");
        material.SetColor("_HorizonColor", Color.white);
        material.SetFloat("_ChromaticAberration_Amount", 0f);
        material.SetFloat("_posesSuccess", 1f);
        var bridge = post.AddComponent<PassScoreToPostPro>();
        bridge.ppmat = material;
        var fx = post.AddComponent<FXController>();
        fx.ppmat = material;
        fx.caDuration = 0.6f;
        fx.caMaxIntensity = 1f;
        post.AddComponent<Sound_SunMoonToSoundEngine>().SoundEngineScript = sound;

        // The skies are 12 × 20 units, a little more than the view on the tallest phones; wider or taller windows extend them.
        var sky = new Vector3(0f, 0f, 10f);
        WorldBuilder.Sprite(post.transform, "SkyNight", WorldArt.SkyNight, sky, -100).gameObject.AddComponent<SkyExtent>();
        var day = WorldBuilder.Sprite(post.transform, "SkyDay", WorldArt.SkyDay, sky, -99);
        day.color = Color.white.WithAlpha(0f);
        day.gameObject.AddComponent<SkyExtent>();
        WorldBuilder.Sprite(post.transform, "Moon", WorldArt.Moon, new Vector3(-2.4f, 5.9f, 10f), -96);
        WorldBuilder.Sprite(post.transform, "Sun", WorldArt.Sun, new Vector3(3.4f, -9.5f, 10f), -95);
        Ui.Animate(post, RideAnimations.Sun);

        go.AddComponent<SunMover>().sunController = post;
        return camera;
    }
}
