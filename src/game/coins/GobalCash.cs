namespace Tavrin.Game;

/// <summary>Holds the coin total, and shows it.</summary>
public class GobalCash : Component
{
    const string CashKey = "SavedCash";

    /// <summary>The object with the text that shows the total.</summary>
    public SceneObject CashDisplay;
    public int CashValue;

    int? shownValue;

    /// <summary>Read from the settings when first needed, so that an early grant cannot overwrite the saved coins.</summary>
    public static int TotalCash
    {
        get => GameState.Current.Coins ??= Stored;
        set => GameState.Current.Coins = value;
    }

    static int Stored => Settings.GetInt(CashKey, 0, 0, int.MaxValue);

    /// <summary>Adds coins, or takes them, and stores the new total, which stops at the most that it can hold.</summary>
    internal static void Add(int coins) =>
        Settings.SetInt(CashKey, TotalCash = (int)Math.Clamp((long)TotalCash + coins, 0, int.MaxValue));

    protected override void OnStart() => TotalCash = Stored;

    protected override void OnFrame()
    {
        CashValue = TotalCash;
        if (CashValue == shownValue)
            return;

        shownValue = CashValue;
        CashDisplay.Get<Text>().Value = CashValue.ToText();
    }
}
