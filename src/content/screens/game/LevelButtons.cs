using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>The game layer has one operation for each level. This finds them by number.</summary>
public static class LevelButtons
{
    static readonly Action<GobalLevel>[] Choices =
    [
        static l => l.Level1(),
        static l => l.Level2(),
        static l => l.Level3(),
        static l => l.Level4(),
        static l => l.Level5(),
        static l => l.Level6(),
        static l => l.Level7(),
        static l => l.Level8(),
        static l => l.Level9(),
        static l => l.Level10(),
    ];

    static readonly Action<Ne_Level>[] Exits =
    [
        static l => l.next1(),
        static l => l.next2(),
        static l => l.next3(),
        static l => l.next4(),
        static l => l.next5(),
        static l => l.next6(),
        static l => l.next7(),
        static l => l.next8(),
        static l => l.next9(),
        static l => l.next10(),
        static l => l.next11(),
        static l => l.next12(),
    ];

    public static Action<GobalLevel> Choose(int level) => Choices[level - 1];

    /// <summary>Unlocks the level after the one that was won, and goes to the loading scene of this number.</summary>
    public static Action<Ne_Level> LeaveThrough(int loadingScene) => Exits[loadingScene - 1];
}
