using System.Globalization;
using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Wheelstand.Audio;
using Wheelstand.Services;

namespace Wheelstand.Ride;

/// <summary>
/// Spawns silhouettes ahead of the rider while it wheels, and judges each one once when it reaches
/// the rider: a tilt within the validation window validates it, anything else fails it.
/// </summary>
public sealed class SilhouettesManager : Component
{
    public Script_MainSoundSystem? SoundEngineScript;

    /// <summary>Most silhouettes alive at once; 0 stops spawning.</summary>
    public int simultaneousSilhouettes = 2;

    /// <summary>Distance ahead of the rider, along the local x axis, where a silhouette appears.</summary>
    public float spawnOffset = 6f;

    public PlayerBike? playerBike;
    public GameObject? silhouettePrefab;

    /// <summary>Wheeling seconds between spawns.</summary>
    public float timerBeforeSpawn = 1.5f;

    public bool paused = true;

    /// <summary>A silhouette is judged once its local x is at most the rider's plus this.</summary>
    public float hitboxMargin;

    public int minSilhouetteAngle = 25;
    public int maxSilhouetteAngle = 76;

    /// <summary>Tilt difference in degrees below which a silhouette is validated.</summary>
    public float validationAngleMargin = 17.5f;

    public List<Silhouette> silhouettes = new();
    public float countdown;

    // Tests seed it so a scripted ride meets the same silhouettes every run.
    internal Random random = new();

    protected override void Start()
    {
        countdown = timerBeforeSpawn;
        silhouettes = new List<Silhouette>();
    }

    protected override void Update()
    {
        if (paused || playerBike is null) return;
        var room = silhouettes.Count < simultaneousSilhouettes && playerBike.isWheeling;
        if (countdown < 0f && room) Spawn();
        else if (room) countdown -= Time.deltaTime;
    }

    void Spawn()
    {
        if (silhouettePrefab is null || playerBike is null) return;
        var rider = playerBike.transform;
        var copy = Instantiate(silhouettePrefab, rider.parent);
        copy.SetActive(true);
        copy.transform.position = rider.position;
        var riderEulers = rider.eulerAngles;
        copy.transform.rotation = EulerMath.FromEuler(new Vector3(riderEulers.X, riderEulers.Y, random.Next(minSilhouetteAngle, maxSilhouetteAngle)));
        var silhouette = copy.GetComponent<Silhouette>();
        if (silhouette is null)
        {
            Log.Error("SilhouettesManager : the silhouette template has no Silhouette");
            Destroy(copy);
            return;
        }
        silhouettes.Add(silhouette);
        var p = copy.transform.localPosition;
        copy.transform.localPosition = new Vector3(p.X + spawnOffset, p.Y, p.Z);
        countdown = timerBeforeSpawn;
    }

    // After all per-frame work, so this frame's spawn and moves are done before positions are judged.
    protected override void LateUpdate()
    {
        if (paused || playerBike is null) return;
        var rider = playerBike.transform;
        var limit = rider.localPosition.X + hitboxMargin;
        for (var i = silhouettes.Count - 1; i >= 0; i--)
        {
            var s = silhouettes[i];
            if (s.transform.localPosition.X > limit || !s.active) continue;
            if (AngleBetween(s.transform.localRotation, rider.localRotation) < validationAngleMargin)
            {
                playerBike.ValidateSilhouette();
                StartSequence(Validated(s));
                SoundEngineScript?.PlaySound_Reward_ShapeSucced();
            }
            else
            {
                playerBike.failSilhouette();
                StartSequence(Failed(s));
                SoundEngineScript?.PlaySound_Reward_ShapeFailed();
            }
            s.Deactivate();
        }
    }

    /// <summary>The angle in degrees between two rotations, to a thousandth of a degree.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var d = Math.Min(Math.Abs((double)a.X * b.X + (double)a.Y * b.Y + (double)a.Z * b.Z + (double)a.W * b.W), 1.0);
        if (d > 0.999999) return 0f;
        // Single-precision rotations carry about 1e-5 degrees of noise; rounding it away keeps an
        // authored edge (a tilt exactly at the window) on the side it was authored on.
        return (float)Math.Round(2.0 * Math.Acos(d) * 57.29578, 3);
    }

    /// <summary>Stops spawning and fails every silhouette still on screen (the ride started, ended or was continued).</summary>
    public void ResetSpawner()
    {
        paused = true;
        if (silhouettes.Count > 0)
        {
            SoundEngineScript?.PlaySound_Reward_ShapeFailed();
            for (var i = 0; i < silhouettes.Count; i++) StartSequence(Failed(silhouettes[i]));
        }
        if ((GameController.instance?.singleSessionGamesCount ?? 0) == 0 && AnalyticsManager.instance is { } tuning)
            validationAngleMargin = tuning.GetRemoteFloat("SilhouetteValidationAngle");
        Log.Info("SilhouetteValidationAngle - " + validationAngleMargin.ToString(CultureInfo.InvariantCulture));
        countdown = timerBeforeSpawn;
    }

    public void UnpauseSpawner()
    {
        paused = false;
        for (var i = 0; i < silhouettes.Count; i++) silhouettes[i].UnpauseSilhouette();
    }

    public void PauseSpawner()
    {
        paused = true;
        for (var i = 0; i < silhouettes.Count; i++) silhouettes[i].PauseSilhouette();
    }

    public List<Silhouette> GetSilhouettes() => silhouettes;

    IEnumerator<Wait> Validated(Silhouette s)
    {
        var go = s.gameObject;
        s.GetComponent<Animator>()?.SetBool("Validated", true);
        yield return Wait.Seconds(1f);
        silhouettes.Remove(s);
        Destroy(go);
    }

    // A silhouette failed twice (a ride's end, then the next start within a second) ends here twice:
    // the second removal finds nothing and the second destruction does nothing.
    IEnumerator<Wait> Failed(Silhouette s)
    {
        var go = s.gameObject;
        if (s.active) s.GetComponent<Animator>()?.SetBool("Failed", true);
        s.Deactivate();
        yield return Wait.Seconds(1f);
        silhouettes.Remove(s);
        Destroy(go);
    }
}
