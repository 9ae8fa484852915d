namespace Tavrin.Devices;

/// <summary>
/// The glowing panel before a door that it guards. It tells the door's state, opens the door when used (or when walked
/// into, if so set), fades out meanwhile, and fades back once the door has shut and nobody stands before it.
/// </summary>
public partial class hologramDoor : Component
{
    public string unlockedText = "";
    public string lockedText = "";

    /// <summary>Shown while a character stands before an unlocked door.</summary>
    public string openText = "";

    /// <summary>Clip that each hologram object plays while nobody is near.</summary>
    public string hologramIdle = "";

    /// <summary>Clip that each central ring plays while somebody is near.</summary>
    public string hologramInside = "";

    /// <summary>Progress per second of fades and colour changes: 4 takes a quarter second.</summary>
    public float fadeHologramSpeed = 4;

    /// <summary>Game seconds between a request to open and the door starting to move.</summary>
    public float openDelay;
    public Color lockedColor = new(0, 0, 0, 0);
    public SceneObject doorToOpen;

    /// <summary>A character walking into the door's trigger opens it.</summary>
    public bool openOnTrigger;
    public List<string> tagListToOpen = [];
    public AudioClip enterSound;
    public AudioClip exitSound;
    public AudioClip lockedSound;
    public AudioClip openSound;
    public bool useEventOnOpen;
    public EventList eventOnOpen = new();
    public List<Text> hologramText = [];
    public List<SceneObject> holograms = [];
    public List<SceneObject> hologramCentralRing = [];
    public doorSystem doorManager;
    public AudioSource audioSource;

    public List<RawImage> hologramParts = [];
    public List<Color> originalRawImageColors = [];
    public List<Image> otherHologramParts = [];
    public List<Color> originalImageColors = [];
    public List<ClipPlayer> hologramsAnimations = [];
    public List<ClipPlayer> hologramsCentralRingAnimations = [];
    public bool doorLocked;

    /// <summary>A character is in the trigger.</summary>
    public bool inside;

    /// <summary>The inside clip has been started.</summary>
    public bool insidePlayed;

    /// <summary>The panel has opened the door and waits for it to shut again.</summary>
    public bool openingDoor;

    /// <summary>A fade runs.</summary>
    public bool hologramOccupied;
    public bool changingColors;

    /// <summary>What the panel says while nobody is near.</summary>
    public string regularStateText = "";
    Routine openDoorCoroutine;
    Routine changeTransparencyCoroutine;
    Routine setHologramColorsCoroutine;

    protected override void OnStart()
    {
        if (doorManager == null && doorToOpen != null)
            doorManager = doorToOpen.Get<doorSystem>();
        FindParts();

        doorLocked = doorManager != null && doorManager.locked;
        if (doorLocked)
            foreach (var part in hologramParts)
                part.Color = lockedColor;
        setHologramText(regularStateText = doorLocked ? lockedText : unlockedText);

        if (audioSource == null)
            audioSource = Get<AudioSource>();
        if (doorManager != null && doorManager.isDoorOpened())
            setHologramTransparencyAtOnce(true);
    }

    void FindParts()
    {
        foreach (var hologram in holograms)
        foreach (var part in hologram.GetAllInChildren<RawImage>())
        {
            hologramParts.Add(part);
            originalRawImageColors.Add(part.Color);
        }
        foreach (var hologram in holograms)
            hologramsAnimations.Add(hologram.Get<ClipPlayer>());
        foreach (var ring in hologramCentralRing)
            hologramsCentralRingAnimations.Add(ring.Get<ClipPlayer>());
        foreach (var hologram in holograms)
        foreach (var part in hologram.GetAllInChildren<Image>())
        {
            otherHologramParts.Add(part);
            originalImageColors.Add(part.Color);
        }
    }

    protected override void OnFrame()
    {
        if (!inside)
            foreach (var animation in hologramsAnimations)
                if (animation != null && !animation.IsPlaying(hologramIdle))
                    animation.Play(hologramIdle);

        if (inside && !insidePlayed)
        {
            foreach (var animation in hologramsAnimations)
                if (animation != null)
                    animation.Stop();
            foreach (var ring in hologramsCentralRingAnimations)
                PlayFrom(ring, hologramInside, forward: true);
            insidePlayed = true;
        }

        if (openingDoor && !inside && doorManager.isDoorClosed())
        {
            openingDoor = false;
            startChangeTransparencyCoroutine(false);
        }
    }

    public void activateDevice() => openCurrentDoor();

    /// <summary>Fades the panel and opens the door after <see cref="openDelay"/>, unless locked, busy or already open.</summary>
    public void openCurrentDoor()
    {
        if (doorLocked || doorManager == null || doorManager.doorState == doorSystem.doorCurrentState.opened)
            return;
        if (doorManager.moving || hologramOccupied)
            return;

        Play(openSound);
        startChangeTransparencyCoroutine(true);
        startOpenDoorCoroutine();
        eventOnOpen.RaiseIf(useEventOnOpen);
    }

    /// <summary>What an elevator asks: open a shut door as a character would, or close an open one.</summary>
    public void openHologramDoorByExternalInput()
    {
        if (doorManager == null)
            return;

        if (doorManager.doorState == doorSystem.doorCurrentState.closed)
        {
            bool own = openOnTrigger;
            openOnTrigger = true;
            enteringDoor();
            openOnTrigger = own;
        }
        else
        {
            exitingDoor();
            doorManager.changeDoorsStateByButton();
        }
    }

    public void lockHologram()
    {
        doorLocked = true;
        setHologramText(regularStateText = lockedText);
        startSetHologramColorsCoroutine(false);
    }

    public void unlockHologram()
    {
        doorLocked = false;
        setHologramText(regularStateText = unlockedText);
        startSetHologramColorsCoroutine(true);
    }

    public void setHologramText(string text)
    {
        foreach (var label in hologramText)
            label.Value = text;
    }

    public void startOpenDoorCoroutine() =>
        After(
            ref openDoorCoroutine,
            Wait.Seconds(openDelay),
            () =>
            {
                doorManager.changeDoorsStateByButton();
                openingDoor = true;
            }
        );

    public void stopOpenDoor() => Stop(openDoorCoroutine);

    public bool checkIfTagCanOpen(string tag) => tagListToOpen.Contains(tag);

    protected override void OnTriggerEnter(Collider other)
    {
        if (checkIfTagCanOpen(other.Object.Tag))
            enteringDoor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (checkIfTagCanOpen(other.Object.Tag))
            exitingDoor();
    }

    public void enteringDoor()
    {
        if (!doorLocked)
            setHologramText(openText);
        inside = true;
        if (openingDoor || doorManager == null || !doorManager.isDoorClosed())
            return;

        if (doorLocked)
        {
            Play(lockedSound);
            return;
        }
        Play(enterSound);
        if (openOnTrigger)
            openCurrentDoor();
    }

    public void exitingDoor()
    {
        if (doorManager != null && doorManager.disableDoorOpenCloseAction)
            return;

        setHologramText(regularStateText);
        inside = false;
        if (insidePlayed)
        {
            foreach (var ring in hologramsCentralRingAnimations)
                PlayFrom(ring, hologramInside, forward: false);
            foreach (var animation in hologramsAnimations)
                if (animation != null && animation[hologramIdle] is { } idle)
                {
                    idle.Time = idle.Length;
                    animation.Play(hologramIdle);
                }
            insidePlayed = false;
        }
        if (!openingDoor)
            Play(exitSound);
    }

    static void PlayFrom(ClipPlayer animation, string clipName, bool forward)
    {
        if (animation == null || animation[clipName] is not { } clip)
            return;

        clip.Speed = forward ? 1 : -1;
        if (!forward)
            clip.Time = clip.Length;
        animation.Play(clipName);
    }

    void Play(AudioClip clip)
    {
        if (audioSource != null && clip != null)
            audioSource.PlayOneShot(clip);
    }
}
