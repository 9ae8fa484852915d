namespace Tavrin.Core;

/// <summary>
/// Lets the player drag the touch buttons to new places, and keeps the layout in a file. A place is a button's offset
/// from its anchors in canvas units, so that a layout still fits the screen after a change of resolution.
/// </summary>
public class editControlPosition : Component
{
    /// <summary>The file: one stream with every button's x, then one with every y.</summary>
    public class savedButtons
    {
        public List<float> saveButtonsPosX = [];
        public List<float> saveButtonsPosY = [];
    }

    /// <summary>
    /// The buttons of an earlier version of the game, in the order its file holds them: a file stores places only, so
    /// its number of places tells which version wrote it.
    /// </summary>
    public class earlierLayout
    {
        public List<earlierButton> buttons = [];
    }

    /// <summary>A button as an earlier version had it: its name, the corner its place was taken from, and its defaults.</summary>
    public class earlierButton
    {
        public string name = "";

        /// <summary>The anchor point, as fractions of the buttons' parent.</summary>
        public Vec2 anchor;

        /// <summary>Where the versions of this layout put it until the player moved it, from <see cref="anchor"/>.</summary>
        public List<Vec2> defaults = [];
    }

    /// <summary>The next <see cref="getTouchButtons"/> reads the file.</summary>
    public bool loadButtonsPositionEnabled;

    /// <summary><see cref="getTouchButtons"/> records the layout that an abandoned edit returns to.</summary>
    public bool initializeTouchButtonsPositionEnabled;
    public List<RectTransform> buttons = [];
    public List<touchButtonListener> touchButtonList = [];

    /// <summary>The layout last stored.</summary>
    public List<Vec2> buttonsPos = [];

    /// <summary>The layout that the scene gave.</summary>
    public List<Vec2> buttonPosDefault = [];

    /// <summary>
    /// The layouts of earlier versions, so that a file they wrote keeps the buttons the player moved rather than
    /// being lost on a change of the buttons.
    /// </summary>
    public List<earlierLayout> earlierLayouts = [];

    /// <summary>The editing screen's own panels, which a button being moved stops short of as it does of another button.</summary>
    public List<RectTransform> keptClearOf = [];
    public inputManager input;
    public gameManager mainGameManager;

    readonly List<PointerHit> captureRaycastResults = [];
    RectTransform buttonToMove;
    Routine mainUpdateCoroutine;

    public bool enableButtonEdit { get; private set; }

    List<Vec2> Layout => buttons.ConvertAll(static button => button.AnchoredPosition);

    string FilePath => $"{getDataPath()}{mainGameManager.getTouchControlsPositionFileName()}.txt";

    public void getTouchButtons()
    {
        if (!checkMainManager() || !mainGameManager.loadEnabled)
            return;

        if (loadButtonsPositionEnabled)
            Load();
        loadButtonsPositionEnabled = false;
        if (initializeTouchButtonsPositionEnabled)
            buttonsPos = Layout;
    }

    /// <summary>Takes the input manager's touch buttons as the movable ones.</summary>
    public void getTouchButtonsComponents()
    {
        Adopt(SceneManagers.Find(ref input).touchButtonList);
        Log.Info("Touch Buttons Components stored");
    }

    /// <summary>Makes these the movable buttons, and their present places the default.</summary>
    public void Adopt(List<touchButtonListener> listeners)
    {
        touchButtonList = listeners.FindAll(static listener => listener != null);
        buttons = touchButtonList.ConvertAll(RectTransform.Of);
        buttonPosDefault = Layout;
    }

    /// <summary>Begins editing, or ends it and stores the layout. The buttons stay disabled until the game resumes.</summary>
    public void activateEdit()
    {
        enableButtonEdit = !enableButtonEdit;
        stopUpdateCoroutine();
        if (!enableButtonEdit)
        {
            Save();
            return;
        }

        changeButtonsState(false);
        mainUpdateCoroutine = Run(Edit());
    }

    /// <summary>Ends editing and goes back to the layout last stored.</summary>
    public void disableEdit()
    {
        if (!enableButtonEdit)
            return;

        enableButtonEdit = false;
        Arrange(buttonsPos);
    }

    public void changeToDefault()
    {
        Arrange(buttonPosDefault);
        Save();
    }

    public void changeButtonsState(bool state) => touchButtonList.ForEach(listener => listener.Enabled = state);

    public void stopUpdateCoroutine() => Stop(mainUpdateCoroutine);

    bool checkMainManager() => SceneManagers.Find(ref mainGameManager) != null;

    string getDataPath() => mainGameManager.FolderPath(mainGameManager.touchControlsPositionFolderName);

    void Load()
    {
        if (!StoredFile.TryRead(FilePath, Read, out var saved))
            return;

        var (xs, ys) = (saved.saveButtonsPosX, saved.saveButtonsPosY);
        if (xs.Count == buttons.Count && ys.Count >= buttons.Count)
            Arrange(xs.Zip(ys, static (x, y) => new Vec2(x, y)));
        else if (ys.Count >= xs.Count && earlierLayouts.Find(layout => layout.buttons.Count == xs.Count) is { } earlier)
            ArrangeEarlier(earlier, xs, ys);

        static savedButtons Read(Stream stream) =>
            new() { saveButtonsPosX = ReadList(stream), saveButtonsPosY = ReadList(stream) };

        static List<float> ReadList(Stream stream) =>
            Nrbf.Read<List<float>>(stream) is var values && values.TrueForAll(float.IsFinite)
                ? values
                : throw new InvalidDataException("A position is not a number.");
    }

    /// <summary>
    /// Places the buttons that an earlier version's file moved and that still exist, at the same spot of the screen
    /// whichever corner they are now placed from; those it left at that version's default, and those it did not have,
    /// keep their defaults of today.
    /// </summary>
    void ArrangeEarlier(earlierLayout earlier, List<float> xs, List<float> ys)
    {
        for (int i = 0; i < earlier.buttons.Count; i++)
        {
            var (then, place) = (earlier.buttons[i], new Vec2(xs[i], ys[i]));
            var button = buttons.Find(button => button.Object.Name == then.name);
            if (button == null || then.defaults.Exists(spot => Vec2.Distance(place, spot) < 0.5f))
                continue;
            var parent =
                button.Transform.Parent != null ? RectTransform.Of(button.Transform.Parent.Object).Size : Vec2.Zero;
            button.AnchoredPosition = place + (then.anchor - button.AnchorMin) * parent;
        }
    }

    void Save()
    {
        buttonsPos = Layout;
        if (checkMainManager())
            StoredFile.Write(FilePath, Write);

        void Write(Stream stream)
        {
            Nrbf.Write(stream, buttonsPos.ConvertAll(static place => place.X));
            Nrbf.Write(stream, buttonsPos.ConvertAll(static place => place.Y));
        }
    }

    void Arrange(IEnumerable<Vec2> places)
    {
        foreach (var (button, place) in buttons.Zip(places))
            button.AnchoredPosition = place;
    }

    IEnumerator<Wait> Edit()
    {
        for (buttonToMove = null; enableButtonEdit; )
        {
            for (int i = 0; i < Touches.Count; i++)
                Follow(Touches.At(i));
            yield return Wait.Frame;
        }
    }

    void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Ui.Raycast(touch.Position, captureRaycastResults);
            foreach (var hit in captureRaycastResults)
                if (hit.Target.Get<RectTransform>() is var element && buttons.Contains(element))
                    buttonToMove = element;
        }
        else if (touch.IsLifted)
            buttonToMove = null;
        else if (buttonToMove != null)
            MoveTo(buttonToMove, touch.Position);
    }

    /// <summary>
    /// Follows the finger as far as the screen's edge, and not onto another button that shows nor onto the editing
    /// screen's panels: a button dragged off the screen could not be pressed, one over another would take the other's
    /// taps, and one under a panel would be lost from sight. The layout saved is thus always one of buttons whole on
    /// the screen and apart.
    /// </summary>
    void MoveTo(RectTransform button, Vec2 finger)
    {
        var was = button.Position;
        button.Position = finger.WithZ();
        var (low, high) = Corners(button);
        var inside = new Vec2(
            MathF.Max(0, -low.X) - MathF.Max(0, high.X - Screen.Width),
            MathF.Max(0, -low.Y) - MathF.Max(0, high.Y - Screen.Height)
        );
        button.Position += inside.WithZ();
        if (OverAnother(button))
            button.Position = was;
    }

    bool OverAnother(RectTransform button)
    {
        var (low, high) = Corners(button);
        foreach (var other in buttons.Concat(keptClearOf))
        {
            if (other == button || !Shows(other))
                continue;
            var (otherLow, otherHigh) = Corners(other);
            if (low.X < otherHigh.X && otherLow.X < high.X && low.Y < otherHigh.Y && otherLow.Y < high.Y)
                return true;
        }
        return false;
    }

    /// <summary>Whether a button is drawn: one stood in for by another is shrunk to nothing.</summary>
    static bool Shows(RectTransform button) => button.Object.ActiveInHierarchy && button.Transform.Scale.X > 0;

    /// <summary>The button's lower left and upper right corners in screen pixels.</summary>
    static (Vec2 Low, Vec2 High) Corners(RectTransform button)
    {
        var (a, b) = (button.ScreenPoint(Vec2.Zero), button.ScreenPoint(Vec2.One));
        return (Vec2.Min(a, b), Vec2.Max(a, b));
    }
}
