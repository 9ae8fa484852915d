namespace Tavrin.Content;

/// <summary>
/// What a sign says of the controls, for the device played with: on a touch screen it names the on-screen buttons
/// where with the keys it names the keys.
/// </summary>
public static class SignWords
{
    static bool Touch => Application.Platform == Platform.Touch;

    /// <summary>The words for the keys, or those for the touch screen.</summary>
    public static string Either(string keys, string touch) => Touch ? touch : keys;
}
