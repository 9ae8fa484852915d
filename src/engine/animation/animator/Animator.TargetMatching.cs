namespace Tavrin.Engine;

public sealed partial class Animator
{
    TargetMatch? match;
    BodyPose? poseAtMatch;

    public bool IsMatchingTarget => match != null;

    /// <summary>
    /// Bends the root motion of the topmost playing full-body state, between two of its normalised times, so that a part of the
    /// body is at a world pose at the second. Ignored while another match runs, and dropped when the state is left.
    /// </summary>
    /// <param name="positionWeights">How much of the error to remove along each of the root's own axes.</param>
    public void MatchTarget(
        Vec3 position,
        Quat rotation,
        MatchedPart part,
        Vec3 positionWeights,
        float rotationWeight,
        float start,
        float end
    )
    {
        if (match != null || LeadingLayer() is not { } layer)
            return;

        var playback = layer.Current;
        double pass = playback.Clips[0].Clip.Loops ? Math.Floor(playback.Time) : 0;
        if (playback.Time >= pass + end)
            return;

        var (offset, turn) = PartAt(part, playback, pass + end);
        match = new TargetMatch(
            layer,
            playback.State,
            position,
            rotation,
            offset,
            turn,
            positionWeights,
            rotationWeight,
            pass + start,
            pass + end
        );
    }

    /// <summary>Each pass foresees where the part would end up from here, and removes its share of the error that is left.</summary>
    void SteerToMatchTarget()
    {
        if (match is not { } goal)
            return;

        var playback = goal.Layer.Current;
        if (playback.State != goal.State || playback.Time >= goal.End)
            match = null;
        if (playback.State != goal.State || playback.Time <= goal.Start)
            return;

        double from = Math.Max(playback.PreviousTime, goal.Start);
        float share = playback.Time >= goal.End ? 1 : (float)((playback.Time - from) / (goal.End - from));
        var rest = RootMoveOf(playback, playback.Time, goal.End);

        var wantedRotation = goal.Rotation * (rest.Rotation * goal.PartRotation).Inverse;
        var finalRotation = Quat.Slerp(RootRotation, wantedRotation, goal.RotationWeight);
        var foreseen = RootPosition + finalRotation * (rest.Offset * StrideScale + rest.Rotation * goal.PartOffset);
        var error = RootRotation.Inverse * (goal.Position - foreseen) * goal.PositionWeights;

        RootPosition += RootRotation * error * share;
        RootRotation = Quat.Slerp(RootRotation, finalRotation, share);
    }

    LayerPlayback? LeadingLayer()
    {
        for (int i = Layers.Length - 1; i >= 0; i--)
        {
            if (
                Layers[i] is { Weight: > 0, Current.Clips.Count: > 0 } layer
                && layer.Layer.Mask.HasFlag(BodyMask.LowerBody)
            )
                return layer;
        }
        return null;
    }

    /// <summary>A part's pose at a time of a state, in the root's axes and in world units.</summary>
    (Vec3 Offset, Quat Rotation) PartAt(MatchedPart part, StatePlayback playback, double time)
    {
        if (part == MatchedPart.Root || Rig is not { } humanoid)
            return (Vec3.Zero, Quat.Identity);

        poseAtMatch ??= new BodyPose();
        float weightSoFar = 0;
        foreach (var (clip, weight, _) in playback.Clips)
            clip.Body?.BlendInto(poseAtMatch, clip.Wrap(time), weight / (weightSoFar += weight), BodyMask.All);
        humanoid.Resolve(poseAtMatch);

        var bone = part == MatchedPart.Body ? HumanBone.Hips : GoalBones[part - MatchedPart.LeftFoot];
        var (position, rotation) = humanoid.Locate(poseAtMatch, bone);
        var toRoot = Transform.Rotation.Inverse;
        return (
            toRoot * (humanoid.Space.PointToWorld(position) - Transform.Position),
            toRoot * humanoid.Space.Rotation * rotation
        );
    }

    static RootMove RootMoveOf(StatePlayback playback, double from, double to)
    {
        var (move, weightSoFar) = (default(RootMove), 0f);
        foreach (var (clip, weight, _) in playback.Clips)
            move = RootMove.Lerp(move, clip.RootMoveBetween(Math.Min(from, to), to), weight / (weightSoFar += weight));
        return move;
    }

    readonly record struct TargetMatch(
        LayerPlayback Layer,
        AnimatorState State,
        Vec3 Position,
        Quat Rotation,
        Vec3 PartOffset,
        Quat PartRotation,
        Vec3 PositionWeights,
        float RotationWeight,
        double Start,
        double End
    );
}
