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
        get => GameState.Current.Coins ??= Settings.GetInt(CashKey);
        set => GameState.Current.Coins = value;
    }

    /// <summary>Adds coins, or takes them, and stores the new total.</summary>
    internal static void Add(int coins) => Settings.SetInt(CashKey, TotalCash += coins);

    protected override void OnStart() => TotalCash = Settings.GetInt(CashKey);

    protected override void OnFrame()
    {
        CashValue = TotalCash;
        if (CashValue == shownValue)
            return;

        shownValue = CashValue;
        CashDisplay.Get<Text>().Value = CashValue.ToText();
    }
}
