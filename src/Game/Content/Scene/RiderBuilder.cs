using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Wheelstand.Audio;
using Wheelstand.Content.Art;
using Wheelstand.Garage;
using Wheelstand.Ride;

namespace Wheelstand.Content;

/// <summary>
/// The rider on the standard bike, built on the art's model of it: the bike turns about its back
/// wheel's centre, the rider sits on the seat, the wheels spin with the world, fire leaves the
/// exhaust, dust rises where the front wheel lands. Also the silhouette template.
/// </summary>
static class RiderBuilder
{
    /// <summary>The art draws a bike about 4.7 units long; at this scale it fills about a third of the portrait width.</summary>
    public const float Scale = 0.78f;

    /// <summary>Where the back wheel's centre stands: the bike straddles the top of the world, leaving room ahead for the silhouettes.</summary>
    public const float RearX = -1f;

    /// <summary>The wheelie angle at progression 1, where the rider goes over.</summary>
    public const float TopAngle = 90f;

    const int WheelOrder = 9, BodyOrder = 10, RiderOrder = 12, FireOrder = 8, SmokeOrder = 30;

    public sealed class Rider
    {
        public GameObject root = null!;
        public PlayerBike bike = null!;
        public GameObject frontWheel = null!, backWheel = null!;
        public GameObject silhouetteTemplate = null!;
    }

    public static Rider Build(Bike standard, Script_MainSoundSystem? sound)
    {
        var model = BikeArt.Model(standard.name);
        var r = model.wheelRadius;
        var rider = new Rider { root = new GameObject("Ride") };
        rider.root.transform.localPosition = new Vector3(RearX, WorldBuilder.RoadTop + r * Scale, 0f);
        rider.root.transform.localScale = new Vector3(Scale, Scale, 1f);

        var bikeObject = new GameObject("Bike", rider.root.transform);
        var bike = bikeObject.AddComponent<PlayerBike>();
        rider.bike = bike;
        bike.mainSoundSystem = sound;
        // Built dressed as the standard bike; the garage dresses it again from the wallet when it lands.
        bike.currentBike = standard;

        var movement = new GameObject("BikeMovement", bikeObject.transform);
        Ui.Animate(movement, RideAnimations.BikeMovement(TopAngle, model.frontWheel.X * 0.55f));
        var body = WorldBuilder.Sprite(movement.transform, "Bike", BikeArt.Body(standard.name), Vector3.Zero, BodyOrder);
        Ui.Animate(body.gameObject, standard.spriteAnimator!);
        rider.frontWheel = Wheel(body.transform, "fx_wheel", standard, new Vector3(model.frontWheel.X, 0f, 0f));
        rider.backWheel = Wheel(body.transform, "fx_wheel Back", standard, Vector3.Zero);

        var seat = new GameObject("CharacterPositionRef", bikeObject.transform);
        seat.transform.localPosition = new Vector3(model.seat.X, model.seat.Y, 0f);
        BuildCharacter(seat.transform, model, sound);

        new GameObject("FrontWheelRef", bikeObject.transform).transform.localPosition = new Vector3(model.frontWheel.X, 0f, 0f);

        var fire = new GameObject("FireFX", bikeObject.transform);
        fire.transform.localPosition = new Vector3(model.exhaust.X, model.exhaust.Y, 0f);
        WorldBuilder.Sprite(fire.transform, "Flame", FxArt.ExhaustFire(0), Vector3.Zero, FireOrder).color = Color.white.WithAlpha(0f);
        fire.AddComponent<PassWheelingAngleToAnimator>();
        Ui.Animate(fire, RideAnimations.Fire);
        bike.fireFX = fire;

        var smoke = new GameObject("LandingSmoke", rider.root.transform);
        smoke.transform.localPosition = new Vector3(model.frontWheel.X, -r, 0f);
        WorldBuilder.Sprite(smoke.transform, "Puff", FxArt.Smoke(0), Vector3.Zero, SmokeOrder).color = Color.white.WithAlpha(0f);
        bike.landingSmoke = Ui.Animate(smoke, RideAnimations.LandingSmoke);

        RideValues.Apply(bike);
        rider.silhouetteTemplate = BuildSilhouette(standard.name, r, sound);
        return rider;
    }

    static GameObject Wheel(Transform body, string name, Bike standard, Vector3 at)
    {
        var w = WorldBuilder.Sprite(body, name, standard.wheel!, at, standard.wheelOrderInLayer);
        Ui.Animate(w.gameObject, RideAnimations.WheelSpin);
        return w.gameObject;
    }

    // The rider's parts from the art's rig, posed on this bike; the whole rider falls as one.
    static void BuildCharacter(Transform seat, BikeModel model, Script_MainSoundSystem? sound)
    {
        var character = new GameObject("Character", seat);
        var pose = RiderRig.For(model);
        var hip = pose.hip;
        var order = RiderOrder;
        foreach (var bone in RiderRig.drawOrder)
        {
            var at = pose.Position(bone) - hip;
            var part = WorldBuilder.Sprite(character.transform, bone.ToString(), RiderArt.Part(bone), new Vector3(at.X, at.Y, 0f), order++);
            part.transform.localEulerAngles = new Vector3(0f, 0f, pose.Angle(bone));
        }
        Ui.Animate(character, RideAnimations.Rider(hip, TopAngle, model.wheelRadius));
        character.AddComponent<CharacterAnimEvents>();
        character.AddComponent<PassPlayerAnimationToSoundEngine>().SoundEngineScript = sound;
    }

    // Copied at the rider's place: the root turns like the bike about the back wheel's centre, and
    // its "Shape" sits a wheel radius lower because the cut-out's pivot is the tyre's ground contact.
    static GameObject BuildSilhouette(string model, float wheelRadius, Script_MainSoundSystem? sound)
    {
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var go = new GameObject("Silhouette", holder.transform);
        go.AddComponent<Silhouette>().speed = 5.2f;
        WorldBuilder.Sprite(go.transform, "Shape", RiderArt.Silhouette(model), new Vector3(0f, -wheelRadius, 0f), 5).color = Color.white.WithAlpha(0.7f);
        WorldBuilder.Sprite(go.transform, "Ring", FxArt.Ring, new Vector3(1.2f, 0.9f, 0f), 6).color = Color.white.WithAlpha(0f);
        Ui.Animate(go, RideAnimations.Silhouette(RiderArt.Silhouette(model), RiderArt.SilhouetteValidated(model), RiderArt.SilhouetteFailed(model)));
        go.AddComponent<SilhoueteToSoundEngine>().SoundEngineScript = sound;
        return go;
    }
}
