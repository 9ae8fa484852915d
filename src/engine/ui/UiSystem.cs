namespace Tavrin.Engine;

/// <summary>One application's interface, and its two turns in the frame.</summary>
sealed class UiSystem
{
    public readonly List<Canvas> Canvases = [];
    public readonly List<Control> Controls = [];
    public readonly Picker Picker = new();
    public readonly ImmediateViews ImmediateViews = new();

    readonly PointerRouter pointers = new();

    /// <summary>Each scene starts with nothing selected and navigation on.</summary>
    public Navigator Navigator => Application.SceneShared<Navigator>();

    /// <summary>The dropdowns whose lists are open; one whose scene went without closing it is dropped.</summary>
    public readonly List<Dropdown> OpenLists = [];

    /// <summary>The cancel press of this frame closes an open list, and is nobody else's.</summary>
    public bool CancelTaken;

    /// <summary>The confirm press of this frame worked the selected control, and is nobody else's.</summary>
    public bool ConfirmTaken;

    public void HandleInput()
    {
        if (OpenLists.Count > 0)
            OpenLists.RemoveAll(static list => list == null || !list.IsOpen);
        CancelTaken = OpenLists.Count > 0 && Navigator.CancelPressed;
        foreach (var canvas in Canvases)
            canvas.Fit();
        pointers.Update();
        ConfirmTaken = Navigator.Update();
    }

    public void Arrange()
    {
        ImmediateViews.EndFrame();
        LayOut();
    }

    /// <summary>Places every element as it stands now, leaving the immediate views of the frame as they are.</summary>
    public void LayOut()
    {
        SortCanvases();
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].Fit();
            Arranger.Arrange(Canvases[i].Transform);
        }
    }

    // An insertion sort: it keeps equal canvases in the order they were enabled, and costs nothing when they are in order.
    public void SortCanvases()
    {
        static (int, int) Depth(Canvas canvas) => (-(int)canvas.ActiveMode, canvas.Order);

        for (int i = 1; i < Canvases.Count; i++)
        for (int j = i; j > 0 && Depth(Canvases[j]).CompareTo(Depth(Canvases[j - 1])) < 0; j--)
            (Canvases[j], Canvases[j - 1]) = (Canvases[j - 1], Canvases[j]);
    }
}
