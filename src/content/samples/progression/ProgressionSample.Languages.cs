using Tavrin.Progression;

namespace Tavrin.Content;

// English and Spanish: the interface's fixed texts, the skills, the prompts, what the bag holds and the smith's words.
public sealed partial class ProgressionSample
{
    public const string TextsName = "Village Texts";

    // Side by side behind the start and to the left, off the way ahead to the guards and the way to the smith, and out of
    // the view turned round to the missions' board: before the start, the course's title sign leaves no room for both
    // names clear of it and of the map.
    public static readonly Vec3 LanguagePads = new(-7, 0, -5);

    /// <summary>Keyed by the English text. A text with a comma is quoted, as every field is.</summary>
    public const string Texts = """
        "Key","English","Spanish"
        "Skills","Skills","Habilidades"
        "Body","Body","Cuerpo"
        "Spirit","Spirit","Espíritu"
        "Might","Might","Poderío"
        "Toughness","Toughness","Aguante"
        "Eloquence","Eloquence","Elocuencia"
        "Each purchase adds 3 Strength","Each purchase adds 3 Strength","Cada compra suma 3 de Fuerza"
        "25 more health, unlocked by mastering Might","25 more health, unlocked by mastering Might","25 más de salud, al dominar el Poderío"
        "Each purchase adds a point of Persuasion","Each purchase adds a point of Persuasion","Cada compra suma un punto de Persuasión"
        "Stronger arms","Stronger arms","Brazos más fuertes"
        "A firmer grip","A firmer grip","Un agarre más firme"
        "Iron shoulders","Iron shoulders","Hombros de hierro"
        "A way with words","A way with words","Don de palabra"
        "Skill points","Skill points","Puntos de habilidad"
        "Cost","Cost","Coste"
        "Press a skill, then press it again to buy","Press a skill, then press it again to buy","Pulsa una habilidad, y otra vez para comprarla"
        "Buy","Buy","Comprar"
        "Next","Next","Siguiente"
        "Close","Close","Cerrar"
        "Experience","Experience","Experiencia"
        "Level","Level","Nivel"
        "Strength","Strength","Fuerza"
        "Max health","Max health","Salud máxima"
        "Talk","Talk","Hablar"
        "Listen","Listen","Escuchar"
        "Study skills","Study skills","Estudiar habilidades"
        "Mission Board","Mission Board","Tablón de misiones"
        "Missions","Missions","Misiones"
        "Reward","Reward","Recompensa"
        "Accept","Accept","Aceptar"
        "Start","Start","Empezar"
        "Give Up","Give Up","Abandonar"
        "Leave","Leave","Marcharse"
        "Mission accepted:","Mission accepted:","Misión aceptada:"
        "Mission complete:","Mission complete:","Misión cumplida:"
        "Taken","Taken","Aceptada"
        "Done","Done","Cumplida"
        "Reward waiting","Reward waiting","Recompensa pendiente"
        "Read the board","Read the board","Leer el tablón"
        "Health Pack","Health Pack","Botiquín"
        """;

    static void BuildLanguages(SceneObject managers)
    {
        var selector = managers.Add(new gameLanguageSelector { languageNameList = ["English", "Spanish"] });
        managers.Add(new UIElementsLocalizationManager { fileName = TextsName, useResourcesPath = true });
        managers.Add(new skillsLocalizationManager { fileName = TextsName, useResourcesPath = true });
        managers.Add(new interactionObjectsLocalizationManager { fileName = TextsName, useResourcesPath = true });
        managers.Add(new inventoryLocalizationManager { fileName = TextsName, useResourcesPath = true });
        StepPad.ForLanguages(
            LanguagePads,
            new(2.2f, 0, 0),
            selector,
            ("English", "English", Theme.Cool),
            ("Español", "Spanish", Theme.Accent)
        );
        // Beyond the pads, turned to one who turns round to them.
        Scenery.Sign(LanguagePads + new Vec3(1.1f, 0, -2.5f), "Language\nBlue for English,\norange for Spanish", 180);
    }

    /// <summary>The smith's words in each language, position for position with his conversations.</summary>
    static void TranslateSmith(dialogContentSystem talk)
    {
        talk.useDialogContentTemplate = true;
        talk.mainDialogContentTemplate = new dialogContentTemplate { Name = "Smith" };
        talk.addDialogContentToTemplate();
        var spanish = new completeDialogInfoTemplate
        {
            language = "Spanish",
            completeDialogInfoList =
            [
                Spanish(
                    (
                        "Los forasteros rara vez suben por este camino. ¿Qué te trae?",
                        ["Busco trabajo.", "Déjame levantar ese yunque.", "Háblame de los guardias.", "Adiós."]
                    ),
                    ("Derriba a los guardias del camino. Vuelve más fuerte.", []),
                    ("¡Ja! Nada mal. Eso vale algo.", []),
                    ("Son tres, y el grandote pelea a puñetazos. Cuidado con él.", []),
                    ("Buen camino, pues.", [])
                ),
                Spanish(("¿Otra vez aquí? El camino sigue ahí.", [])),
            ],
        };
        talk.mainDialogContentTemplate.completeDialogInfoTemplateList.Add(spanish);

        static simpleCompleteDialogInfo Spanish(params (string Line, string[] Answers)[] lines) =>
            new()
            {
                dialogInfoList =
                [
                    .. lines.Select(
                        (line, i) =>
                            new simpleDialogInfo
                            {
                                ID = i,
                                dialogOwnerName = "Herrero",
                                dialogContent = line.Line,
                                dialogLineInfoList =
                                [
                                    .. line.Answers.Select(
                                        (answer, j) => new simpleDialogLineInfo { ID = j, dialogLineContent = answer }
                                    ),
                                ],
                            }
                    ),
                ],
            };
    }
}
