using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;
using Wheelstand.Audio;
using Wheelstand.Garage;
using Wheelstand.Services;

namespace Wheelstand.Ride;

/// <summary>
/// Runs the life of a ride: starts it, scrolls the world with the wheelie, shows the hand tutorial,
/// ends the ride when the rider falls or lands, plays the end sequence, offers one continue,
/// restarts frozen in a wheelie after a watched video, pays coins, counts and reports games, and
/// raises the game events the presentation follows.
/// </summary>
public sealed partial class GameController : Component
{
    public delegate void SilhouetteValidated(int silhouettesMultiplier);
    public delegate void MultiplierReset();
    public delegate void DailyBeaten();
    public delegate void HighestBeaten();

    public static GameController? instance;

    /// <summary>A silhouette was validated; the argument is the new silhouette multiplier.</summary>
    public static event SilhouetteValidated? silhouetteValidated;

    /// <summary>A silhouette was missed, or a ride ended.</summary>
    public static event MultiplierReset? multiplierReset;

    public static event DailyBeaten? dailyBeaten;
    public static event HighestBeaten? highestBeaten;

    public ScoreManager scoreManager = null!;
    public SilhouettesManager silhouettesManager = null!;

    /// <summary>The animators of the diorama and of the two wheel effects; their speed is the world's scroll speed.</summary>
    public List<Animator> speedRelatedAnimators = new();

    public Animator? cameraAnimator;
    public Animator? tutorialAnimator1, tutorialAnimator2;
    public Vector3 initialCameraPosition;
    public PlayerBike playerBike = null!;
    public Canvas hudCanvas = null!, startMenuCanvas = null!, logoCanvas = null!;
    public InventoryManager? inventoryManager;
    public GameObject rewardedPanel = null!;
    public GameObject? rewardedButton;
    public GameObject? dailyText, dailyScore, highestText, highestScore;
    public Camera mainCamera = null!;

    /// <summary>Camera x shift at full wheelie.</summary>
    public float maxCameraOffset = 1.2f;

    public Image tutorial1 = null!;
    public Image? tutorial2;
    public GameObject diorama = null!, scenery = null!, fxWheel1 = null!, fxWheel2 = null!;
    public float rotationSpeed = 1f;
    public float maxAddedSpeedWhenAccelerating = 0.6f;
    public float addedSpeedAccelerator = 0.4f;
    public float addedSpeedDecelerator = 0.6f;
    public float addedSpeed;
    public float lastAddedSpeed;

    /// <summary>Wheelie angle in degrees to the base scroll speed.</summary>
    public Curve wheelingToRotationSpeed = Curve.Constant(0f, 90f, 1f);

    public float timeBeforeTutorial = 3f;
    public float tutorialTimer;
    public bool tutorialOngoing;
    public bool gameWasAlreadyOver;
    public float countdownToRestart;
    public bool isStarted;
    public float slowdownRotationWhenFallen = 0.03f;
    public int gamesCount;
    public int singleSessionGamesCount;
    public bool gameOverTriggered;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        Application.targetFrameRate = 30;
        Application.vSyncCount = 0;
        Application.antiAliasing = 0;
        Application.neverSleep = true;
        LoadGamesCount();
        speedRelatedAnimators = new List<Animator>();
        AddSpeedAnimator(diorama);
        AddSpeedAnimator(fxWheel1);
        AddSpeedAnimator(fxWheel2);
        cameraAnimator = mainCamera.GetComponent<Animator>();
        tutorialAnimator1 = tutorial1.GetComponent<Animator>();
        if (tutorialAnimator1 is not null) tutorialAnimator1.speed = 0f;
        tutorial1.CrossFadeAlpha(0f, 0f, false);
        tutorial2 = tutorial1.transform.Find("Hand_tuto_FX")?.gameObject.GetComponent<Image>();
        tutorialAnimator2 = tutorial2?.GetComponent<Animator>();
        if (tutorialAnimator2 is not null) tutorialAnimator2.speed = 0f;
        tutorial2?.CrossFadeAlpha(0f, 0f, false);
        initialCameraPosition = mainCamera.transform.localPosition;
        scoreManager = GetComponent<ScoreManager>()!;
        silhouettesManager = GetComponent<SilhouettesManager>()!;
        var hud = hudCanvas.transform;
        rewardedPanel = hud.Find("WaitPaneyl")!.gameObject;
        rewardedButton = rewardedPanel.transform.Find("RewardedButton")?.gameObject;
        dailyText = hud.Find("Panel/DailyText")?.gameObject;
        dailyScore = hud.Find("Panel/DailyText/ScoreText")?.gameObject;
        highestText = hud.Find("Panel/HighestText")?.gameObject;
        highestScore = hud.Find("Panel/HighestText/ScoreText")?.gameObject;
        if (inventoryManager is not null) inventoryManager.StartInit();
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    protected override void Start()
    {
        if (inventoryManager is not null) inventoryManager.EndInit();
        ReportMissingServices();
    }

    void LoadGamesCount()
    {
        switch (PlayerPrefs.KindOf("GamesCount"))
        {
            case PreferenceKind.None: break;
            case PreferenceKind.Int: gamesCount = PlayerPrefs.GetInt("GamesCount"); break;
            default: Log.Warning("GameController : \"GamesCount\" is not a whole number; counting from 0"); break;
        }
    }

    void AddSpeedAnimator(GameObject? go)
    {
        var a = go?.GetComponent<Animator>();
        if (a is not null) speedRelatedAnimators.Add(a);
        else Log.Error($"GameController : {go?.name ?? "a scrolling object"} has no animator");
    }

    // The garage, the wallet, the ads and the sound system are reached only when they exist; say
    // once which ones this scene runs without.
    void ReportMissingServices()
    {
        if (inventoryManager is null) Log.Info("GameController : no garage in this scene; the rider keeps the bike it was built with");
        if (PlayerInventory.instance is null) Log.Info("GameController : no wallet in this scene; rides pay no coins");
        if (AdsManager.instance is null) Log.Info("GameController : no ads glue in this scene; no continue video is offered");
        if (Script_MainSoundSystem.instance is null) Log.Info("GameController : no sound system in this scene; the ride is silent");
        if (AnalyticsManager.instance is null) Log.Info("GameController : no tuning service in this scene; authored values stand and games are not reported");
        if (RumbleManager.instance is null) Log.Info("GameController : no haptics in this scene");
    }
}
