namespace Tavrin.Desktop;

static class UserLanguage
{
    /// <summary>The English name of the language that the environment asks for.</summary>
    public static string Name =>
        Environment.GetEnvironmentVariable("LANG")?.Split('_', '.')[0] switch
        {
            "de" => "German",
            "es" => "Spanish",
            "fr" => "French",
            "it" => "Italian",
            "pt" => "Portuguese",
            _ => "English",
        };
}
