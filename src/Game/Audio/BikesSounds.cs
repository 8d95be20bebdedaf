using Platform.Audio;
using Platform.Engine;

namespace Wheelstand.Audio;

/// <summary>
/// The bike-sound bank: six sets of engine sounds, one per kind of bike, and four sources to play
/// the selected set's revs, idle loop, landing and show revving. A set holds, by index: 0 and 1 rev
/// variants, 2 unused, 3 idle loop, 4 landing, 5 show revving.
/// </summary>
public sealed class BikesSounds : Component
{
    public static BikesSounds? instance;

    const int SetSize = 6;
    static readonly Random random = new();

    public AudioClip[] lightBikesSounds = Array.Empty<AudioClip>(), mediumBikesSounds = Array.Empty<AudioClip>(),
        heavyBikesSounds = Array.Empty<AudioClip>(), sportBikesSounds = Array.Empty<AudioClip>(),
        quadBikesSounds = Array.Empty<AudioClip>(), harleyBikesSounds = Array.Empty<AudioClip>();

    /// <summary>Kept for the catalogue's sake; the bank's operations do not read it.</summary>
    public int bikeSoundID = 5;

    public AudioClip[] bikeSounds = Array.Empty<AudioClip>();
    public AudioMixerGroup? outputRev, outputLanding, outputIdle, outputShowRevving;
    public AudioSource bikeRevSource = null!, bikeLandingSource = null!, bikeIdleSource = null!, bikeShowRevvingSource = null!;

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.gameObject.destroyed && instance.gameObject.world == gameObject.world)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        bikeRevSource = gameObject.AddComponent<AudioSource>();
        bikeLandingSource = gameObject.AddComponent<AudioSource>();
        bikeIdleSource = gameObject.AddComponent<AudioSource>();
        bikeShowRevvingSource = gameObject.AddComponent<AudioSource>();
        bikeSounds = lightBikesSounds;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Selects the set of a catalogue sound id (0 light … 5 big twin); any other id keeps the current set.</summary>
    public void PickBikeSounds(int ID)
    {
        switch (ID)
        {
            case 0: bikeSounds = lightBikesSounds; break;
            case 1: bikeSounds = mediumBikesSounds; break;
            case 2: bikeSounds = heavyBikesSounds; break;
            case 3: bikeSounds = sportBikesSounds; break;
            case 4: bikeSounds = quadBikesSounds; break;
            case 5: bikeSounds = harleyBikesSounds; break;
            default: Log.Info("Incorrect Bike Sound ID"); break;
        }
    }

    public void PlayBikeRev()
    {
        var clip = Clip(random.Next(2));
        if (clip is null) return;
        Play(bikeRevSource, clip, outputRev, loop: false);
    }

    /// <summary>Starts the idle loop unless it already runs (a running loop keeps the clip it started with).</summary>
    public void PlayBikeIdle()
    {
        if (bikeIdleSource.isPlaying) return;
        var clip = Clip(3);
        if (clip is not null) Play(bikeIdleSource, clip, outputIdle, loop: true);
    }

    public void StopBikeIdle() => bikeIdleSource.Stop();

    public void PlayBikeLanding()
    {
        var clip = Clip(4);
        if (clip is not null) Play(bikeLandingSource, clip, outputLanding, loop: false);
    }

    public void PlayBikeShowRevving()
    {
        var clip = Clip(5);
        if (clip is not null) Play(bikeShowRevvingSource, clip, outputShowRevving, loop: false);
    }

    AudioClip? Clip(int index)
    {
        if (bikeSounds.Length >= SetSize || index < bikeSounds.Length) return bikeSounds[index];
        Log.Warning($"BikesSounds: the selected sound set has {bikeSounds.Length} clips, it needs {SetSize}");
        return null;
    }

    static void Play(AudioSource source, AudioClip clip, AudioMixerGroup? group, bool loop)
    {
        source.clip = clip;
        source.outputAudioMixerGroup = group;
        source.loop = loop;
        source.Play();
    }
}
