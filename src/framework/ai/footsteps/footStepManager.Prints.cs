/*
 * Places a print and a puff of particles where a step lands. A ray finds the ground for the print,
 * while particles appear at the foot itself; both are spawned from the pool or copied, then given
 * a parent. Only copied prints are queued, oldest first, and the amount and time limits work on
 * that queue. The timed removal adds one frame's time per call, so it has to run once a frame.
 */
using Tavrin.Core;
using Tavrin.Movement;
using Tavrin.SceneTools;
using static Tavrin.AI.footStep;

namespace Tavrin.AI;

// What a step leaves behind.
public partial class footStepManager
{
    public bool usePoolingSystemEnabled = true;

    public bool useFootPrints;
    public SceneObject rightFootPrint;
    public SceneObject leftFootPrint;

    /// <summary>Let a surface's layer supply its own.</summary>
    public bool useFootPrintsFromStates;
    /// <summary>
    /// Values above 5 have no further effect, as the ray's reach is capped there.
    /// </summary>
    public float maxFootPrintDistance;

    /// <summary>How far to each side prints fall when there are no feet to make them.</summary>
    public float distanceBetweenPrintsInFisrtPerson;
    public bool vanishFootPrints;
    public float vanishSpeed;

    /// <summary>These limits hold only without pooling.</summary>
    public bool useFootPrintMaxAmount,
        removeFootPrintsInTime;
    public int footPrintMaxAmount;
    public float timeToRemoveFootPrints;

    public bool useFootParticles;
    public SceneObject footParticles;
    public bool useFootParticlesFromStates;

    /// <summary>
    /// Oldest first. An entry may already have been destroyed elsewhere, so check for null before
    /// using it.
    /// </summary>
    readonly Queue<SceneObject> footPrints = [];
    Transform footPrintsParent;
    /// <summary>
    /// Seconds since the last print was queued, not the age of any one print.
    /// </summary>
    float destroyFootPrintsTimer;
    bool usingCenterSideToLeft;

    void LeavePrint(footType side, footStepsLayer surface)
    {
        var (foot, origin) = (FootOn(side), FootOn(side).Position);
        bool left = side == footType.left;
        if (side == footType.center)
        {
            // Without feet the sides alternate, starting on the left. With a spacing of 0.2 the
            // first print falls 0.2 to the left of the character, the next 0.2 to the right.
            left = usingCenterSideToLeft = !usingCenterSideToLeft;
            foot = Character;
            origin = foot.Position + foot.Right * (left ? -1 : 1) * distanceBetweenPrintsInFisrtPerson;
        }

        // A planted foot is at or just under the surface, so the ray backs off before it starts.
        const float BackOff = 0.1f;
        // Adding the back-off keeps the full reach beyond the foot: a setting of 8 is capped at 5
        // and gives a ray of 5.1.
        float reach = MathF.Min(maxFootPrintDistance, 5) + BackOff;
        if (
            !Physics.Raycast(
                origin - raycastDirection * BackOff,
                raycastDirection,
                out var ground,
                reach,
                layer,
                triggers: false
            )
        )
            return;

        // A surface that supplies its own prints but has none for this side leaves no print; the
        // general one does not step in.
        var template =
            useFootPrintsFromStates && surface.useFootPrints
                ? (left ? surface.leftFootPrint : surface.rightFootPrint)
                : (left ? leftFootPrint : rightFootPrint);
        if (template == null)
            return;

        // A print on ground that names a parent is attached to that parent, so it travels along
        // when the parent moves.
        var parent = ground.Object.TryGet(out parentAssignedSystem platform)
            ? platform.getAssignedParentTransform()
            : footPrintsParent;
        var print = Place(template, ground.Point + Character.Up * 0.013f, foot.AlignedTo(ground.Normal), parent);
        if (vanishFootPrints && print.TryGet(out fadeObject fade))
            fade.activeVanish(vanishSpeed);
        // Queued prints are destroyed when a limit is reached, so pooled ones stay out of the
        // queue.
        if (!usePoolingSystemEnabled)
            Remember(print);
    }

    void RaiseDust(footType side, footStepsLayer surface)
    {
        var template = useFootParticlesFromStates && surface.useFootParticles ? surface.footParticles : footParticles;
        if (template != null)
            Place(template, FootOn(side).Position, Character.Rotation, footPrintsParent);
    }

    /// <summary>
    /// A centre step uses the right foot, and a missing foot is replaced by the character itself.
    /// </summary>
    Transform FootOn(footType side) => (side == footType.left ? leftFoot : rightFoot).Or(Character.Object).Transform;

    SceneObject Place(SceneObject template, Vec3 position, Quat rotation, Transform parent)
    {
        var made = usePoolingSystemEnabled
            ? TVR_PoolingSystem.Spawn(template, position, rotation)
            : template.Copy(position, rotation);
        made.Transform.SetParent(parent);
        return made;
    }

    void Remember(SceneObject print)
    {
        footPrints.Enqueue(print);
        // Each new print restarts the wait, so with a limit of 3 seconds nothing is removed while
        // steps come every half second.
        destroyFootPrintsTimer = 0;
        // Destroyed prints at the front are dropped so they do not use up the limit; those further
        // back still count until they get there.
        while (footPrints.TryPeek(out var oldest) && oldest == null)
            footPrints.Dequeue();
        if (useFootPrintMaxAmount && footPrintMaxAmount >= 1)
            KeepPrints(footPrintMaxAmount);
    }

    void RemovePrintsWhenDue()
    {
        // The timer runs only while removal is on and prints are queued. Once it passes the limit,
        // all of them go at once.
        if (
            removeFootPrintsInTime
            && footPrints.Count > 0
            && (destroyFootPrintsTimer += Time.Delta) > timeToRemoveFootPrints
        )
            KeepPrints(0);
    }

    void KeepPrints(int count)
    {
        // Takes the oldest first: with 12 queued and 10 to keep, the first two go. Entries already
        // destroyed just leave the queue.
        while (footPrints.Count > count)
            if (footPrints.Dequeue() is var oldest && oldest != null)
                oldest.Destroy();
    }
}
