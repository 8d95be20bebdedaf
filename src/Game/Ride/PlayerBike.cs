/*
 * Moves the rider through a wheelie one frame at a time. Held input, from keys or touch, pushes a
 * speed up and its release pulls it down; the speed moves the progression, which a curve turns
 * into the bike's angle. Each frame keeps one order: input, rotation, the check for a landing or a
 * fall, the cooldown, then the animators. A landing resets the wheelie and the ride goes on, while
 * a fall stops the updates until the next full reset. The score keeper reads the flags and
 * silhouette counts left here.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.Input;
using Platform.Rendering;
using Platform.Vendors.Analytics;
using Wheelstand.Audio;
using Wheelstand.Garage;
using Wheelstand.Services;

namespace Wheelstand.Ride;

/// <summary>
/// The rider on the bike. The whole wheelie is one number, <see cref="wheelingProgression"/>, from 0
/// (front wheel down) to 1 (over backwards): holding raises it with a growing speed, releasing
/// lowers it with a growing pull; reaching 0 is a landing, reaching 1 a fall. It also tilts the bike,
/// marks the bonus zones, counts validated silhouettes, feeds the rider's animators and applies bikes.
/// </summary>
public sealed class PlayerBike : Component
{
    public static PlayerBike? instance;

    public Vector3 initialLocalEulers;
    public Vector3 initialLocalPosition;
    public Script_MainSoundSystem? mainSoundSystem;
    public Animator? landingSmoke;
    public GameObject? fireFX;
    public bool keyInput;
    public bool touchInput;

    /// <summary>Progression 0..1 to the wheelie angle in degrees.</summary>
    public Curve wheelingCurve = Curve.Linear(0f, 0f, 1f, 90f);

    /// <summary>
    /// Speeds are in progression per second: at 0.1, a frame of 1/30 s moves the bike by about
    /// 0.0033, or 0.3 degrees on the default curve.
    /// </summary>
    public float wheelingSpeed = 0.1f;
    public float minWheelingSpeed = -1.5f;
    public float maxWheelingSpeed = 1.5f;

    /// <summary>Seconds after a landing, and at the start of a ride, before input counts.</summary>
    public float cooldownWheeling = 0.5f;

    public int topWheelingThreshold = 70;
    public int lowWheelingThreshold = 20;
    /// <summary>
    /// Added to the speed on each held frame, so 0.02 makes 0.6 per second at 30 frames. The
    /// increment below is per second instead: going from 0.02 to 0.25 takes 57.5 seconds of
    /// holding.
    /// </summary>
    public float acceleration = 0.02f;
    public float accelerationToAdd = 0.004f;
    public float maxAcceleration = 0.25f;
    public float weight = 0.035f;
    public float weightToAdd = 0.006f;
    public float maxWeight = 0.255f;

    public bool isStarted;
    public bool hasFallen;
    public bool hasFinishedFalling;
    public bool hasLanded;
    public bool isWheeling;
    public bool isAccelerating;
    /// <summary>
    /// While set, Update skips input, rotation and cooldown but still feeds the animators, and the
    /// score keeper leaves the score alone.
    /// </summary>
    public bool isFrozen;
    public bool topWheeling, lowWheeling;
    public int silhouettesValidatedInSequence;
    /// <summary>
    /// Counts over the whole ride and survives landings and misses; the continue pays it out as
    /// coins.
    /// </summary>
    public int silhouettesValidatedDuringGame;

    public Animator? characterAnimator, bikeAnimator, bikeMovementAnimator;
    public Vector2 characterDefaultPosition, frontWheelDefaultPosition, frontWheelRefDefaultPosition, fireFXDefaultPosition;
    public GameObject? character, bike, frontWheelRef;
    public SpriteRenderer? frontWheel, backWheel;
    public Bike? currentBike;

    public float wheelingProgression;
    public float wheelingCurrentSpeed;
    /// <summary>
    /// Kept through changes between hold and release, so a long wheelie grows harder to balance; a
    /// landing or a full reset brings it back to its starting value, and the weight likewise.
    /// </summary>
    public float wheelingCurrentAcceleration;
    public float wheelingCurrentWeight;
    public float countdownBeforeNextWheeling;
    public float wheelingDuration;
    public int highestMultiplier;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        character = transform.Find("CharacterPositionRef")?.gameObject;
        bike = transform.Find("BikeMovement/Bike")?.gameObject;
        frontWheel = transform.Find("BikeMovement/Bike/fx_wheel")?.gameObject.GetComponent<SpriteRenderer>();
        backWheel = transform.Find("BikeMovement/Bike/fx_wheel Back")?.gameObject.GetComponent<SpriteRenderer>();
        frontWheelRef = transform.Find("FrontWheelRef")?.gameObject;
        // These authored positions are the base that ChangeBike adds its offsets to, so they must
        // be read before a bike is applied.
        if (character is not null) characterDefaultPosition = XY(character.transform.localPosition);
        if (frontWheel is not null) frontWheelDefaultPosition = XY(frontWheel.transform.localPosition);
        if (fireFX is not null) fireFXDefaultPosition = XY(fireFX.transform.localPosition);
        if (frontWheelRef is not null) frontWheelRefDefaultPosition = XY(frontWheelRef.transform.localPosition);
        characterAnimator = character?.transform.Find("Character")?.gameObject.GetComponent<Animator>();
        bikeAnimator = bike?.GetComponent<Animator>();
        bikeMovementAnimator = transform.Find("BikeMovement")?.gameObject.GetComponent<Animator>();
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    protected override void Start()
    {
        // Captured before ResetStartState, which puts the bike back to this pose.
        initialLocalEulers = transform.localEulerAngles;
        initialLocalPosition = transform.localPosition;
        ResetStartState();
    }

    /// <summary>Full reset for a new ride; reads the tuning values while no ride has started in this run.</summary>
    public void ResetStartState()
    {
        // Comes first because the current speed, acceleration and weight below are copied from the
        // tuned values. Without a controller the count is taken as 0 and the tuning is read.
        if ((GameController.instance?.singleSessionGamesCount ?? 0) == 0) ReadTuning();
        wheelingProgression = 0f;
        wheelingDuration = 0f;
        highestMultiplier = 0;
        wheelingCurrentSpeed = wheelingSpeed;
        wheelingCurrentAcceleration = acceleration;
        wheelingCurrentWeight = weight;
        isWheeling = false;
        isAccelerating = false;
        countdownBeforeNextWheeling = cooldownWheeling;
        topWheeling = lowWheeling = false;
        silhouettesValidatedInSequence = 0;
        // Coins are paid from this count, so a caller must pay them before it resets the rider, as
        // the continue does.
        silhouettesValidatedDuringGame = 0;
        isStarted = false;
        hasFallen = false;
        hasFinishedFalling = false;
        hasLanded = false;
        characterAnimator?.Rebind();
        bikeAnimator?.Rebind();
        bikeMovementAnimator?.Rebind();
        ResetRotation();
        ResetPosition();
    }

    void ReadTuning()
    {
        var tuning = AnalyticsManager.instance;
        if (tuning is null) return; // the authored values stand
        // The cooldown and the two zone thresholds are not among the remote values and stay as
        // authored.
        wheelingSpeed = tuning.GetRemoteFloat("WheelingSpeedInitial");
        minWheelingSpeed = tuning.GetRemoteFloat("WheelingSpeedMin");
        maxWheelingSpeed = tuning.GetRemoteFloat("WheelingSpeedMax");
        acceleration = tuning.GetRemoteFloat("AccelerationInitial");
        accelerationToAdd = tuning.GetRemoteFloat("AccelerationIncrement");
        maxAcceleration = tuning.GetRemoteFloat("AccelerationMax");
        weight = tuning.GetRemoteFloat("FallInitial");
        weightToAdd = tuning.GetRemoteFloat("FallIncrement");
        maxWeight = tuning.GetRemoteFloat("FallMax");
    }

    public void StartGame() => isStarted = true;

    public void RemoveCooldown() => countdownBeforeNextWheeling = 0f;

    /// <summary>Holds the rider still in a wheelie at progression 0.65 (the restart countdown after a continue).</summary>
    public void FrozeInWheelie()
    {
        // Call it after ResetStartState, which would put the progression back to 0. Update does
        // not rotate a frozen bike, so the tilt is set here: 0.65 gives 58.5 degrees on the
        // default curve, between the two bonus zones.
        isFrozen = true;
        wheelingProgression = 0.65f;
        RotateBike();
        characterAnimator?.Play("idleA", 0, 0f);
    }

    /// <summary>The fall (or landing) presentation is over.</summary>
    public void HasFinishedFalling() => hasFinishedFalling = true;

    protected override void Update()
    {
        // The frame of the fall itself still runs to the end, so the animator receives Fallen as
        // true before the updates stop.
        if (!isStarted || hasFallen) return;
        var controller = GameController.instance;
        if (!isFrozen)
        {
            // The exact comparison works because Countdown clamps at 0 and RemoveCooldown writes
            // 0.
            if (countdownBeforeNextWheeling == 0f)
            {
                // Holding again before the landing resumes from the current speed, even a negative
                // one, so the bike may keep dropping for some frames before it rises.
                if (keyInput || touchInput) DoWheeling();
                else if (isWheeling) UndoWheeling();
            }
            // Must come before the check below: on a fall ResetRotation then has the last word.
            // The other way round the bike would stay tilted, since Update stops after a fall.
            RotateBike();
            if (isWheeling) ControlWheelingProgression();
            // The cooldown runs only with the wheel down and the controller's ride started, so
            // waiting in the menu does not use it up.
            if (!isWheeling && controller is { isStarted: true }) Countdown();
        }
        if (characterAnimator is null) return;
        characterAnimator.SetFloat("Wheeling", GetWheelingAngle());
        characterAnimator.SetBool("Fallen", hasFallen);
        characterAnimator.SetInteger("Multiplier", controller?.GetSilhouetteMultiplier() ?? silhouettesValidatedInSequence + 1);
    }

    // The acceleration and the weight are added once per frame (the game runs at a fixed 30 frames
    // per second and the tuning assumes it); only their own growth follows the frame time.
    void DoWheeling()
    {
        // The flag is cleared on release, so the rev plays once per press and not on every held
        // frame.
        if (!isAccelerating) mainSoundSystem?.bikesSounds?.PlayBikeRev();
        isAccelerating = true;
        // Clearing the landing here keeps the score keeper from taking the new wheelie's first
        // points for a finished one.
        hasLanded = false;
        isWheeling = true;
        // The limit is tested before the addition, so the speed can pass it by up to one step:
        // 1.49 plus 0.25 gives 1.74, and then it stops growing.
        if (wheelingCurrentSpeed < maxWheelingSpeed)
        {
            if (wheelingCurrentAcceleration < maxAcceleration) wheelingCurrentAcceleration += accelerationToAdd * Time.deltaTime;
            // With the default values the first held frame brings the speed from 0.1 to about
            // 0.12, and steady holding from the ground reaches a fall after about 1.6 seconds.
            wheelingCurrentSpeed += wheelingCurrentAcceleration;
        }
        wheelingProgression += wheelingCurrentSpeed * Time.deltaTime;
    }

    void UndoWheeling()
    {
        isAccelerating = false;
        // The pull works on the speed, not on the angle, so the bike still rises for a moment
        // after release. From a speed of 0.1 and the default weight, three frames give about
        // 0.065, 0.029 and -0.006; only the third lowers it.
        if (wheelingCurrentSpeed > minWheelingSpeed)
        {
            if (wheelingCurrentWeight < maxWeight) wheelingCurrentWeight += weightToAdd * Time.deltaTime;
            wheelingCurrentSpeed -= wheelingCurrentWeight;
        }
        wheelingProgression += wheelingCurrentSpeed * Time.deltaTime;
    }

    void ControlWheelingProgression()
    {
        wheelingDuration += Time.deltaTime;
        if (wheelingProgression <= 0f)
        {
            hasLanded = true;
            // Sent before ResetWheeling, which clears the multipliers and the duration that the
            // event reports.
            SendWheelingEnded("Landed");
            characterAnimator?.SetBool("Landed", true);
            landingSmoke?.SetTrigger("Landed");
            ResetWheeling();
        }
        else if (wheelingProgression >= 1f)
        {
            // The wheeling flag and the progression stay as they are after a fall; readers must
            // test hasFallen as well, as the score keeper does.
            hasFallen = true;
            SendWheelingEnded("Fallen");
            ResetRotation();
            bikeMovementAnimator?.SetTrigger("Fallen");
            mainSoundSystem?.PlaySound_Reward_PlayerDie();
        }
        else
        {
            var angle = GetWheelingAngle();
            // Both limits are exclusive: on the default curve the low zone lies under a
            // progression of about 0.22 and the top zone above about 0.78, while exactly 20 or 70
            // degrees earns no bonus.
            if (angle < lowWheelingThreshold) { topWheeling = false; lowWheeling = true; }
            else if (angle > topWheelingThreshold) { topWheeling = true; lowWheeling = false; }
            else topWheeling = lowWheeling = false;
        }
        if (topWheeling || lowWheeling) RumbleManager.instance?.TriggerContinuousSelectionChange();
    }

    /// <summary>The wheelie reset of a landing alone: no landing flag, event or effect.</summary>
    public void ResetWheeling()
    {
        // The ride's silhouette count is left out on purpose of the coins, and the new cooldown
        // makes a held key wait before it lifts the wheel again.
        wheelingProgression = 0f;
        wheelingDuration = 0f;
        highestMultiplier = 0;
        isWheeling = false;
        isAccelerating = false;
        topWheeling = lowWheeling = false;
        silhouettesValidatedInSequence = 0;
        wheelingCurrentSpeed = wheelingSpeed;
        wheelingCurrentAcceleration = acceleration;
        wheelingCurrentWeight = weight;
        countdownBeforeNextWheeling = cooldownWheeling;
    }

    void SendWheelingEnded(string context)
    {
        // The casts drop fractions: a wheelie of 2.9 seconds is reported as 2.
        var properties = new Dictionary<string, object?>
        {
            ["context"] = context,
            ["score"] = (int)(GameController.instance?.GetScore() ?? 0f),
            ["lastMultiplier"] = silhouettesValidatedInSequence + 1,
            ["highestMultiplier"] = highestMultiplier,
            ["duration"] = (int)wheelingDuration,
            ["bikeID"] = 0,
        };
        EngineAnalytics.current.CustomEvent("wheelingEnded", properties);
    }

    public void ValidateSilhouette()
    {
        // The counters change before the controller is told, so that what it reads from the rider
        // already includes this silhouette. The multiplier is the count plus one: the first
        // silhouette makes it 2.
        silhouettesValidatedInSequence++;
        silhouettesValidatedDuringGame++;
        if (highestMultiplier < silhouettesValidatedInSequence + 1) highestMultiplier = silhouettesValidatedInSequence + 1;
        GameController.instance?.ValidateSilhouette();
    }

    public void failSilhouette()
    {
        // Only the running sequence is lost; the highest multiplier and the ride's count stay.
        silhouettesValidatedInSequence = 0;
        GameController.instance?.FailSilhouette();
    }

    /// <summary>Dresses the rider in a catalogue entry: look, offsets, wheels and sound set.</summary>
    public void ChangeBike(Bike newBike)
    {
        // The entry must not be null, as its members are read without a check.
        currentBike = newBike;
        if (bikeAnimator is not null) bikeAnimator.runtimeAnimatorController = newBike.spriteAnimator;
        // Offsets are added to the authored position, not to the current one, so changing bikes
        // repeatedly does not add them up: offsets 0.1 then 0.2 end at 0.2 from the default.
        if (character is not null)
            character.transform.localPosition = new Vector3(characterDefaultPosition.X + newBike.characterXOffset, characterDefaultPosition.Y + newBike.characterYOffset, 0f);
        // Both wheels sit at y = 0 of their parents, whatever was authored.
        if (frontWheel is not null) frontWheel.transform.localPosition = new Vector3(frontWheelDefaultPosition.X + newBike.frontWheelXOffset, 0f, 0f);
        if (frontWheelRef is not null) frontWheelRef.transform.localPosition = new Vector3(frontWheelRefDefaultPosition.X + newBike.frontWheelXOffset, 0f, 0f);
        if (fireFX is not null)
            fireFX.transform.localPosition = new Vector3(fireFXDefaultPosition.X + newBike.fxFireXOffset, fireFXDefaultPosition.Y + newBike.fxFireYOffset, 0f);
        DressWheel(frontWheel, newBike);
        DressWheel(backWheel, newBike);
        BikesSounds.instance?.PickBikeSounds(newBike.soundID);
    }

    public float GetWheelingAngle() => wheelingCurve.Evaluate(wheelingProgression);
    public float GetMaxWheelingAngle() => wheelingCurve.Evaluate(1f);
    public float GetWheelingProgression() => wheelingProgression;
    public Bike? GetCurrentBike() => currentBike;

    /// <summary>Reads the hold keys now: the up arrow, and on the desktop Space and a gamepad's south button too.</summary>
    public void CheckKeyboard() =>
        keyInput = Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.GamepadSouth);

    /// <summary>
    /// The clamp to exactly 0 is what lets Update see the end of the wait; 0.5 seconds lasts about
    /// 15 frames.
    /// </summary>
    public void Countdown() => countdownBeforeNextWheeling = MathF.Max(0f, countdownBeforeNextWheeling - Time.deltaTime);

    /// <summary>
    /// Only z follows the wheelie; x and y keep the starting pose.
    /// </summary>
    public void RotateBike() => transform.localEulerAngles = new Vector3(initialLocalEulers.X, initialLocalEulers.Y, GetWheelingAngle());
    public void ResetRotation() => transform.localEulerAngles = initialLocalEulers;
    public void ResetPosition() => transform.localPosition = initialLocalPosition;

    static void DressWheel(SpriteRenderer? wheel, Bike newBike)
    {
        if (wheel is null) return;
        wheel.sprite = newBike.wheel;
        wheel.sortingOrder = newBike.wheelOrderInLayer;
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
