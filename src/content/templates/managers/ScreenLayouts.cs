using static Tavrin.Core.playerCharactersManager;

namespace Tavrin.Content;

/// <summary>How the screen is divided among local players.</summary>
public static class ScreenLayouts
{
    static readonly Rect[][] Viewports =
    [
        [new(0, 0, 1, 1)],
        [new(0, 0, 0.5f, 1), new(0.5f, 0, 0.5f, 1)],
        [new(0, 0.5f, 1, 0.5f), new(0, 0, 0.5f, 0.5f), new(0.5f, 0, 0.5f, 0.5f)],
        [new(0, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0, 0, 0.5f, 0.5f), new(0.5f, 0, 0.5f, 0.5f)],
    ];

    /// <summary>
    /// The interface's reference resolution in a part half as wide as the screen. At its whole-screen size the weapon
    /// panel would run into the health bar and the mode chip beside it; at three quarters of it they stand apart, and
    /// read as easily.
    /// </summary>
    public static readonly Vec2 HalfWidthInterface = new Vec2(1280, 720) * 4 / 3;

    public static string NameFor(int players) => players == 1 ? "1 Player" : $"{players} Players";

    public static List<cameraStates> All() =>
        [
            .. Viewports.Select(views => new cameraStates
            {
                Name = NameFor(views.Length),
                numberfOfPlayers = views.Length,
                cameraInfoList =
                [
                    .. views.Select(view => new cameraInfo
                    {
                        newX = view.X,
                        newY = view.Y,
                        newW = view.Width,
                        newH = view.Height,
                    }),
                ],
            }),
        ];
}
