/*
 * Gives a character its physical presence: layer and tag, a capsule, a rigid body, and the dressed
 * figure whose animator is kept on the rig. Builders that look up bones through that animator, as
 * the camera's does, have to run after it.
 */
namespace Tavrin.Content;

public static class BodyBuilder
{
    public const float Height = 1.8f;
    public const float Radius = 0.3f;

    /// <summary>The figure and its animator, and the capsule and rigid body that carry them.</summary>
    public static void AddBody(this CharacterRig rig, Figure? figure = null)
    {
        var body = rig.Body;
        body.Layer = GameLayers.Characters;
        // Personas other than Enemy and Ally fall through to "Player"; "enemy" is also the tag
        // that the camera's lock-on looks for.
        body.Tag = rig.Persona switch
        {
            Persona.Enemy => "enemy",
            Persona.Ally => "friend",
            _ => "Player",
        };

        // Raised by half its height, 0.9, so that the capsule stands on the body's origin.
        rig.Capsule = body.Add(
            new CapsuleCollider
            {
                Height = Height,
                Radius = Radius,
                Center = Vec3.Up * Height / 2,
            }
        );
        rig.Rigidbody = body.Add(
            new Body
            {
                UseGravity = false,
                FreezeRotation = true,
                Continuous = true,
            }
        );
        rig.Animator = People.Dress(body, rig.Figure = figure ?? FigureOf(rig.Persona), rig.Model);
    }

    static Figure FigureOf(Persona persona) =>
        persona switch
        {
            Persona.Ranger => Figures.Ranger,
            Persona.Brawler => Figures.Brawler,
            Persona.Vanguard => Figures.Vanguard,
            Persona.Ally => Figures.Ally,
            _ => Figures.Guard,
        };
}
