/*
 * Carries the missions' wording as one CSV string, a row per text under a heading row that names
 * the columns. Each row's key repeats its English column word for word, so a row answers for
 * exactly one wording: when a mission's English title, story or reward is rephrased, the key and
 * the English field have to change with it.
 */
namespace Tavrin.Content;

/// <summary>
/// The missions' texts in each language, looked up by their English words, so that a text already shown in English
/// is found again when the language changes.
/// </summary>
public static class MissionTexts
{
    /// <summary>
    /// The CSV opens straight with its headings and carries no name of its own, so the table's name
    /// stands here.
    /// </summary>
    public const string Name = "Mission Texts";

    /// <summary>
    /// Fields are quoted because some texts hold commas: the story of the three guards would
    /// otherwise split after "the acolyte". The raw string strips the closing line's indentation
    /// from each row, so no row may be indented less than that line. Three quote marks together
    /// cannot stand inside it, so a text ending in a quoted word would need longer delimiters.
    /// </summary>
    public const string Csv = """
        "Key","English","Spanish"
        "Level","Level","Nivel"
        "Beacon Run","Beacon Run","Carrera de faros"
        "Reach the beacons in turn","Reach the beacons in turn","Alcanza los faros por orden"
        "Run to the west beacon","Run to the west beacon","Corre al faro del oeste"
        "Now the east beacon","Now the east beacon","Ahora el faro del este"
        "And the far beacon","And the far beacon","Y el faro lejano"
        "Three beacons stand around the fields. Reach them in turn before the time runs out.","Three beacons stand around the fields. Reach them in turn before the time runs out.","Tres faros se alzan en los campos. Alcánzalos por orden antes de que se acabe el tiempo."
        "The fields","The fields","Los campos"
        "Experience","Experience","Experiencia"
        "Light the Braziers","Light the Braziers","Enciende los braseros"
        "Step beside each brazier to light it","Step beside each brazier to light it","Pisa junto a cada brasero para encenderlo"
        "The three braziers by the old wall have gone out. Light them all.","The three braziers by the old wall have gone out. Light them all.","Los tres braseros del muro viejo se han apagado. Enciéndelos todos."
        "The old wall","The old wall","El muro viejo"
        "120 experience","120 experience","120 de experiencia"
        "The Elder's Trial","The Elder's Trial","La prueba del anciano"
        "Touch the old stone","Touch the old stone","Toca la piedra antigua"
        "Only the seasoned may touch the elder's stone.","Only the seasoned may touch the elder's stone.","Solo los curtidos pueden tocar la piedra del anciano."
        "The far field","The far field","El campo lejano"
        "Respect","Respect","Respeto"
        "Clear the Court","Clear the Court","Limpia el patio"
        "Defeat the three guards","Defeat the three guards","Derrota a los tres guardias"
        "Three guards hold the temple court: the acolyte, the guardian and the keeper on the terrace.","Three guards hold the temple court: the acolyte, the guardian and the keeper on the terrace.","Tres guardias defienden el patio del templo: el acólito, el guardián y el custodio de la terraza."
        "The temple court","The temple court","El patio del templo"
        "The monk's blessing","The monk's blessing","La bendición del monje"
        """;
}
