using System.Globalization;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Maps;
using Tavrin.Progression;

namespace Tavrin.Devices;

/// <summary>
/// A course of points that a player must reach, in order, one shown at a time, or in any order, maybe against a
/// countdown, with a line through the points still to reach.
/// </summary>
public partial class waypointPlayerPathSystem : Component
{
    public class wayPointInfo
    {
        public string Name = "";

        /// <summary>The point's object, which carries its map icon.</summary>
        public Transform point;
        public bool reached;
        public float triggerRadius;
    }

    public List<wayPointInfo> wayPoints = [];

    /// <summary>The points must be reached in list order.</summary>
    public bool inOrder;

    /// <summary>In list order, and only the next point has a map icon.</summary>
    public bool showOneByOne;
    public bool useTimer;

    /// <summary>Seconds of the countdown that pass in a second of game time.</summary>
    public float timerSpeed;
    public float minutesToComplete;
    public float secondsToComplete;

    /// <summary>Seconds given back for each point reached but the last.</summary>
    public float extraTimePerPoint;
    public AudioClip pathCompleteAudioSound;
    public AudioClip pathUncompleteAudioSound;
    public AudioClip pointReachedSound;
    public AudioClip secondTimerSound;

    /// <summary>The countdown ticks only once this few seconds are left.</summary>
    public float secondSoundTimerLowerThan;

    /// <summary>Draw a line through the points still to reach, on an ordered course that shows them all.</summary>
    public bool useLineRenderer;
    public Color lineRendererColor = new(1, 235 / 255f, 4 / 255f, 1);
    public float lineRendererWidth;
    public string mainManagerName = "Screen Objectives Manager";
    public EventList eventOnPathComplete = new();
    public EventList eventOnPathIncomplete = new();

    // Copied into the points made by the builder.
    public float triggerRadius;
    public bool showOffScreenIcon;
    public bool showMapWindowIcon;
    public bool showDistance;

    // Kept for authoring tools; nothing is drawn at run time.
    public bool showGizmo;
    public Color gizmoLabelColor;
    public bool useRegularGizmoRadius;
    public float gizmoRadius;
    public bool showInfoLabel = true;
    public bool useHandleForVertex;
    public float handleRadius;
    public Color handleGizmoColor;
    public bool showDoPositionHandles;

    public bool pathActive;
    public int pointsReached;
    public int pointsNumber;

    /// <summary>Seconds left.</summary>
    public float totalSecondsTimer;
    public List<SceneObject> points = [];
    public Text screenTimerText;
    public AudioSource audioSource;
    public LineRenderer lineRenderer;
    public screenObjectivesSystem screenObjectivesManager;
    public showGameInfoHud gameInfoHudManager;
    public SceneObject currentUser;
    public playerComponentsManager mainPlayerComponentsManager;

    // The whole second last written, so that the text is formatted only when it changes.
    int shownSeconds = -1;

    bool UsesLine => inOrder && !showOneByOne && useLineRenderer;

    protected override void OnStart()
    {
        if (UsesLine)
        {
            lineRenderer = Object.Add(
                new LineRenderer { Material = new Material(Shader.Find("Sprites/Default"), lineRendererColor) }
            );
            lineRenderer.SetWidth(lineRendererWidth);
            lineRenderer.SetColor(lineRendererColor);
            lineRenderer.PositionCount = 0;
        }
        SceneManagers.FindOrCreate(ref screenObjectivesManager, mainManagerName);
    }

    public void setCurrentUser(SceneObject user) => currentUser = user;

    /// <summary>Starts the course from its first point, or starts it again.</summary>
    public void resetPath()
    {
        mainPlayerComponentsManager = currentUser.Get<playerComponentsManager>();
        if (mainPlayerComponentsManager != null)
        {
            audioSource = mainPlayerComponentsManager
                .getPlayerStatesManager()
                ?.getAudioSourceElement("Timer Audio Source");
            gameInfoHudManager = mainPlayerComponentsManager.getGameInfoHudManager();
        }

        pointsReached = 0;
        pointsNumber = wayPoints.Count;
        if (useTimer)
        {
            totalSecondsTimer = secondsToComplete + minutesToComplete * 60;
            shownSeconds = -1;
            if (screenTimerText == null && gameInfoHudManager != null)
                screenTimerText = gameInfoHudManager.getHudElement("Timer", "Timer Text")?.Get<Text>();
            if (screenTimerText != null)
                screenTimerText.Object.Active = true;
        }

        points.Clear();
        foreach (var point in wayPoints)
        {
            point.reached = false;
            points.Add(point.point.Object);
        }
        if (screenObjectivesManager != null)
            screenObjectivesManager.removeGameObjectListFromList(points);

        for (int i = 0; i < wayPoints.Count; i++)
            if (!showOneByOne || i == pointsReached)
                CreateIcon(wayPoints[i]);

        pathActive = true;
        if (lineRenderer != null)
            lineRenderer.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (!pathActive)
            return;

        if (useTimer)
            CountDown();
        if (pathActive && lineRenderer != null)
            DrawLine();
    }

    void CountDown()
    {
        totalSecondsTimer -= Time.Delta * timerSpeed;
        ShowTime();

        if (
            secondTimerSound != null
            && totalSecondsTimer - 1 <= secondSoundTimerLowerThan
            && totalSecondsTimer % 1 < 0.1f
        )
            Play(secondTimerSound);

        if (totalSecondsTimer <= 0)
            stopPath();
    }

    void ShowTime()
    {
        int seconds = (int)MathF.Floor(MathF.Max(totalSecondsTimer, 0));
        if (screenTimerText == null || seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        screenTimerText.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}",
            seconds / 60,
            seconds % 60
        );
    }

    void DrawLine()
    {
        lineRenderer.SetColor(lineRendererColor);
        lineRenderer.PositionCount = pointsNumber - pointsReached;
        for (int i = pointsReached; i < wayPoints.Count && i - pointsReached < lineRenderer.PositionCount; i++)
            lineRenderer.SetPosition(i - pointsReached, wayPoints[i].point.Position);
    }

    /// <summary>A point's trigger reports that the player has reached it.</summary>
    public void pointReached(Transform point)
    {
        if (showOneByOne || inOrder)
        {
            if (pointsReached >= wayPoints.Count || wayPoints[pointsReached].point != point)
            {
                stopPath();
                return;
            }

            wayPoints[pointsReached].reached = true;
            pointsReached++;
            if (showOneByOne && pointsReached < wayPoints.Count)
                CreateIcon(wayPoints[pointsReached]);
        }
        else
            foreach (var entry in wayPoints)
                if (entry.point == point)
                {
                    entry.reached = true;
                    pointsReached++;
                }

        if (pointsReached < pointsNumber && useTimer)
            totalSecondsTimer += extraTimePerPoint;
        Play(pointReachedSound);

        if (pointsReached == pointsNumber)
        {
            eventOnPathComplete.Raise();
            pathActive = false;
            if (useTimer && screenTimerText != null)
                screenTimerText.Object.Active = false;
            Play(pathCompleteAudioSound);
        }
    }

    /// <summary>Ends the course as failed.</summary>
    public void stopPath()
    {
        pathActive = false;
        if (useTimer && screenTimerText != null)
            screenTimerText.Object.Active = false;
        if (screenObjectivesManager != null)
            screenObjectivesManager.removeGameObjectListFromList(points);
        Play(pathUncompleteAudioSound);
        if (lineRenderer != null)
            lineRenderer.Enabled = false;
        eventOnPathIncomplete.Raise();
    }

    /// <summary>Adds a point a few trigger radii ahead of the last one, with a map icon for a path.</summary>
    public void addNewWayPoint()
    {
        int number = wayPoints.Count + 1;
        var last = wayPoints.Count > 0 ? wayPoints[^1] : null;
        var position =
            last == null ? Transform.Position : last.point.Position + last.point.Forward * (3 * last.triggerRadius);
        var made = Object.AddChild(number.ToString(CultureInfo.InvariantCulture));
        made.Transform.Position = position;
        var icon = made.Add(new mapObjectInformation { Enabled = false });
        icon.setPathElementInfo(showOffScreenIcon, showMapWindowIcon, showDistance);
        wayPoints.Add(
            new()
            {
                Name = made.Name,
                point = made.Transform,
                triggerRadius = triggerRadius,
            }
        );
    }

    /// <summary>Names every point and its object by its place in the course, from 1.</summary>
    public void renamePoints()
    {
        for (int i = 0; i < wayPoints.Count; i++)
            wayPoints[i].Name = wayPoints[i].point.Object.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    static void CreateIcon(wayPointInfo point)
    {
        if (point.point.Get<mapObjectInformation>() is { } icon)
            icon.createMapIconInfo();
    }

    void Play(AudioClip clip)
    {
        if (audioSource != null && clip != null)
            audioSource.PlayOneShot(clip);
    }
}
