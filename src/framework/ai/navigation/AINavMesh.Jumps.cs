/*
 * Turns the crossing of a mesh link into a physical jump of the body. JumpIfOnLink takes the
 * crossing away from the agent and orders the jump, unless IsWalked finds the link too short.
 * lookingPathAfterJump then holds off another jump until LandInTime finds the body grounded and
 * jumpEnded gives control back to the agent.
 */
namespace Tavrin.AI;

// Jumping across the links between parts of the mesh.
public partial class AINavMesh
{
    /// <summary>Being on the ground only means a landing after this many seconds.</summary>
    const float ShortestJump = 0.6f;

    public bool checkOffMeshLinkJumpsEnabled = true;

    // A link that is shorter than one of these limits is walked.
    public bool checkDistanceOnOffMeshLink;
    public float minDistanceOnOffMeshLink;
    public bool checkHorizontalDistanceOnOffMeshLink;
    public float minHorizontalDistanceOnOffMeshLink;
    public bool checkVerticalDistanceOnOffMeshLink;
    public float minVerticalDistanceOnOffMeshLink;

    public bool adjustJumpPowerToDistance = true;
    public float regularJumpPower = 6;
    public float maxJumpPower = 15;

    /// <summary>Jump power added for each metre of the link.</summary>
    public float jumpMultiplierPercentage = 0.5f;

    /// <summary>In mid-jump.</summary>
    public bool lookingPathAfterJump;

    public float lastTimeJumpDetected;
    public Vec3 currentNavmeshOffLinkEndPos;

    public void jumpEnded()
    {
        lookingPathAfterJump = navMeshPaused = false;
        (agent.Enabled, agent.IsStopped, agent.CrossesLinks) = (true, false, true);
        // The agent is enabled again before its link is completed, and is moved to where the body
        // came down last.
        agent.CompleteLink();
        WarpAgentToBody();
    }

    void LandInTime()
    {
        if (onGround && lookingPathAfterJump && Time.Now > lastTimeJumpDetected + ShortestJump)
            jumpEnded();
    }

    void JumpIfOnLink()
    {
        if (!checkOffMeshLinkJumpsEnabled || lookingPathAfterJump || moveNavMeshPaused || !agent.IsOnLink)
            return;

        var (start, end) = agent.CurrentLink;
        var span = end - start;
        if (IsWalked(span))
            return;

        (lookingPathAfterJump, currentNavmeshOffLinkEndPos, lastTimeJumpDetected) = (true, end, Time.Now);
        agent.CrossesLinks = false;
        // With the default values a 4 metre link gives 6 + 4 * 0.5 = 8, and from 18 metres on the
        // power stays at 15.
        if (adjustJumpPowerToDistance)
            playerControllerManager.jumpPower = Maths.Clamp(
                regularJumpPower + span.Length * jumpMultiplierPercentage,
                0,
                maxJumpPower
            );
        moveNavMesh(agent.DesiredVelocity * navSpeed, crouch: false, jump: true);
    }

    /// <summary>
    /// One failed limit is enough: with a vertical minimum of 1, a level link is walked however
    /// long it is. Drops count like climbs, and a link exactly at a limit is jumped.
    /// </summary>
    bool IsWalked(Vec3 span) =>
        (checkDistanceOnOffMeshLink && span.Length < minDistanceOnOffMeshLink)
        || (checkVerticalDistanceOnOffMeshLink && MathF.Abs(span.Y) < minVerticalDistanceOnOffMeshLink)
        || (checkHorizontalDistanceOnOffMeshLink && span.XZ.Length < minHorizontalDistanceOnOffMeshLink);
}
