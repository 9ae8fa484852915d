using System.Numerics;

namespace Tavrin.Engine;

// Physics steps and frames do not line up, so whatever a step moves is drawn with the part of that move which
// still lies in the future taken back. Moves made outside a step show at once.
public sealed partial class Transform
{
    /// <summary>A longer move within one step is taken for a teleport.</summary>
    const float LongestBlendedMove = 8;

    Vec3 positionBeforeStep,
        stepMove;
    Quat rotationBeforeStep,
        stepTurn = Quat.Identity;
    bool recordingStep,
        movedInStep,
        drawnApart;
    Matrix4x4 drawnMatrix;
    int drawnInFrame = -1;

    /// <summary>Draw what this transform does in physics steps smoothly at any frame rate.</summary>
    public bool Interpolate
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SkipBlending();
            if (value)
                Object.App.Blending.Add(this);
        }
    }

    /// <summary>For an object that is placed from a body every frame: it is drawn with that body's offset.</summary>
    public Transform? DrawnOffsetSource { get; set; }

    /// <summary>Local to world as it is drawn. Only for drawing and world-to-screen.</summary>
    public ref readonly Matrix4x4 DrawnMatrix
    {
        get
        {
            if (drawnInFrame != Object.App.Clock.Frame)
                Blend();
            return ref drawnApart ? ref drawnMatrix : ref matrix;
        }
    }

    public Vec3 DrawnPosition => DrawnMatrix.Translation;

    internal bool IsListedForBlending { get; set; }

    /// <summary>Call after a teleport, so that it is not drawn as a move.</summary>
    public void SkipBlending() => recordingStep = movedInStep = false;

    internal void BeginStep() =>
        (positionBeforeStep, rotationBeforeStep, recordingStep) = (localPosition, localRotation, true);

    internal void EndStep()
    {
        stepMove = localPosition - positionBeforeStep;
        stepTurn = localRotation * rotationBeforeStep.Inverse;
        bool still = localPosition.Equals(positionBeforeStep) && localRotation.Equals(rotationBeforeStep);
        movedInStep = recordingStep && !still && stepMove.Length < LongestBlendedMove;
    }

    void Blend()
    {
        Freshen();
        var clock = Object.App.Clock;
        drawnInFrame = clock.Frame;

        var above = parent?.DrawnMatrix ?? Matrix4x4.Identity;
        drawnApart = movedInStep || parent is { drawnApart: true } || DrawnOffsetSource != null;
        if (!drawnApart)
            return;

        var (position, turn) = (localPosition, localRotation);
        if (movedInStep)
        {
            float ahead = 1 - clock.StepFraction;
            position -= stepMove * ahead;
            turn = Quat.Slerp(Quat.Identity, stepTurn.Inverse, ahead) * turn;
        }

        drawnMatrix = Compose(position, turn, localScale) * above;
        if (DrawnOffsetSource != null)
            drawnMatrix.Translation += (Vector3)(DrawnOffsetSource.DrawnPosition - DrawnOffsetSource.Position);
    }
}
