using Platform.Audio;
using Platform.Engine;
using Wheelstand.Audio.Clips;

namespace Wheelstand.Audio;

/// <summary>
/// Builds the game's sound: the mixer (groups and exposed parameters), the sound controller object
/// with its child "Sound_Motor" and every clip. The object is built inside a load batch, so its
/// authored references exist before the controller and the bank wake.
/// </summary>
public static class SoundContent
{
    public const string ObjectName = "SoundSystem";

    /// <summary>The sound controller object, with the process's shared clips (made on first use).</summary>
    public static GameObject Build(Transform? parent) => Build(parent, SoundClips.Shared);

    public static GameObject Build(Transform? parent, SoundClips clips)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        GameObject root = null!;
        world.Load(() => root = Make(world, parent, clips));
        return root;
    }

    /// <summary>The kid's laughs with the shared clips, through the kid's world's mixer.</summary>
    public static TipeToSoundEngine AddKidLaughs(GameObject kid) => AddKidLaughs(kid, SoundClips.Shared, AudioMixer.Of(kid.world));

    /// <summary>
    /// Gives an animated kid its laughs: a pool that cuts off the previous laugh, and the bridge its
    /// animation events call ("TipeLaught").
    /// </summary>
    public static TipeToSoundEngine AddKidLaughs(GameObject kid, SoundClips clips, AudioMixer mixer)
    {
        var pool = kid.AddComponent<Script_RandomSoundOnlyOne>();
        pool.clips = clips.kidLaughs;
        pool.output = Group(mixer, "Kids");
        var bridge = kid.AddComponent<TipeToSoundEngine>();
        bridge.KidLaughtsPool = pool;
        return bridge;
    }

    static GameObject Make(World world, Transform? parent, SoundClips clips)
    {
        var mixer = new AudioMixer("GameMixer", world);
        var master = mixer.masterGroup;
        var submaster = mixer.AddGroup("Submaster", master);
        var music = mixer.AddGroup("Music", submaster);
        var ambiant = mixer.AddGroup("Ambiant", submaster);
        var ambiantNight = mixer.AddGroup("AmbiantNight", submaster);
        var player = mixer.AddGroup("Player", submaster);
        var kids = mixer.AddGroup("Kids", submaster);
        var motor = mixer.AddGroup("Motor", submaster);
        var rev = mixer.AddGroup("Rev", motor);
        var idle = mixer.AddGroup("Idle", motor);
        var landing = mixer.AddGroup("Landing", motor);
        // Interface, rewards and the garage's show revving stay clear of the menu's muffling.
        var ui = mixer.AddGroup("UI", master);
        var reward = mixer.AddGroup("Reward", master);
        var showRevving = mixer.AddGroup("ShowRevving", master);

        // Headroom: a busy ride sums many loud clips; the master limiter only has to catch the rare peak.
        master.volume = -3f;
        music.volume = -5f;
        ambiant.volume = -5.5f;
        idle.volume = -3f;
        rev.volume = -3f;
        landing.volume = -3f;
        kids.volume = -4f;
        ui.volume = -2f;
        reward.volume = -2f;
        showRevving.volume = -2f;
        mixer.ExposeParameter("submasterVolume", submaster, MixerGroupProperty.Volume);
        mixer.ExposeParameter("submasterLPFrequency", submaster, MixerGroupProperty.LowPassCutoff);
        mixer.ExposeParameter("motorVolume", motor, MixerGroupProperty.Volume);
        mixer.ExposeParameter("musicVolume", music, MixerGroupProperty.Volume);
        mixer.ExposeParameter("ambiantVolume", ambiant, MixerGroupProperty.Volume);
        // Night rises as day falls: -5.5 dB of day is -30 dB of night and the other way round.
        mixer.ExposeParameter("ambiantVolume", ambiantNight, MixerGroupProperty.Volume, scale: -1f, offset: -35.5f);

        var root = new GameObject(ObjectName, parent);
        var s = root.AddComponent<Script_MainSoundSystem>();
        s.masterMixer = mixer;
        s.outputUI = ui;
        s.outputReward = reward;
        s.outputAmbiant = ambiant;
        s.outputAmbiantNight = ambiantNight;
        s.outputPlayer = player;
        s.outputMusic = music;
        s.clip_Ambiant = clips.ambianceDay;
        s.clip_AmbiantNight = clips.ambianceNight;
        s.clip_Music = clips.music;
        s.clip_UI_Click = clips.uiClick;
        s.clip_UI_Switch = clips.uiSwitch;
        s.clip_UI_SwitchColor = clips.uiSwitchColor;
        s.clip_UI_ColorNotBought = clips.uiColorNotBought;
        s.clip_UI_BuyButton = clips.uiBuyButton;
        s.clip_UI_BuyFailed = clips.uiBuyFailed;
        s.clip_UI_InventorySelect = clips.uiInventorySelect;
        s.clip_UI_InventoryOpen = clips.uiInventoryOpen;
        s.clip_UI_InventoryClose = clips.uiInventoryClose;
        s.clip_Reward_BuyBikeReward = clips.rewardBuyBike;
        s.clip_Reward_BuyColorReward = clips.rewardBuyColor;
        s.clip_Reward_ShapeSucced = clips.rewardShapeSucced;
        s.clip_Reward_ShapeFailed = clips.rewardShapeFailed;
        s.clip_Reward_BestScoreDaily = clips.rewardBestDaily;
        s.clip_Reward_BestScoreEver = clips.rewardBestEver;
        s.clip_Reward_CrossSucced = clips.rewardCrossSucced;
        s.clip_Reward_CrossSucced2 = clips.rewardCrossSucced2;
        s.clip_Reward_PlayerDie = clips.playerDie;
        s.clip_Player_Rattle = clips.playerRattle;
        s.clip_coinTone = clips.coinTone;
        s.clip_coinRattles = clips.coinRattles;

        var motorObject = new GameObject("Sound_Motor", root.transform);
        var bank = motorObject.AddComponent<BikesSounds>();
        bank.lightBikesSounds = clips.bikeSets[0];
        bank.mediumBikesSounds = clips.bikeSets[1];
        bank.heavyBikesSounds = clips.bikeSets[2];
        bank.sportBikesSounds = clips.bikeSets[3];
        bank.quadBikesSounds = clips.bikeSets[4];
        bank.harleyBikesSounds = clips.bikeSets[5];
        bank.outputRev = rev;
        bank.outputIdle = idle;
        bank.outputLanding = landing;
        bank.outputShowRevving = showRevving;
        return root;
    }

    static AudioMixerGroup? Group(AudioMixer mixer, string name)
    {
        var found = mixer.FindMatchingGroups(name);
        return found.Length > 0 ? found[0] : null;
    }
}
