using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>One number that steers a controller. Flags and triggers are 0 or 1.</summary>
struct AnimatorParameter
{
    public double Value;

    /// <summary>Where a damped value is heading; the value itself otherwise.</summary>
    public double Target;

    /// <summary>The target before this one, and the value at the moment the target changed.</summary>
    public double PreviousTarget;
    public double ValueAtChange;

    public float Velocity;

    /// <summary>The animator's pass before which the target last changed.</summary>
    public long ChangedInPass;
}

/// <summary>An animator's parameters by hash. One that was never set reads 0.</summary>
sealed class AnimatorParameters
{
    readonly Dictionary<int, AnimatorParameter> values = new(64);
    long pass = 1;

    public AnimatorParameter this[int id] => values.GetValueOrDefault(id);

    public bool JustChanged(int id) => this[id].ChangedInPass == pass;

    public void EndPass() => pass++;

    public void SetIfUnset(int id, double value) => values.TryAdd(id, new() { Value = value, Target = value });

    public void Set(int id, double value)
    {
        if (!double.IsFinite(value))
            return;

        ref var parameter = ref Aim(id, value);
        (parameter.Value, parameter.Velocity) = (value, 0);
    }

    public void Damp(int id, float target, float dampTime, float seconds)
    {
        if (dampTime <= 0 || !float.IsFinite(target))
        {
            Set(id, target);
            return;
        }

        ref var parameter = ref Aim(id, target);
        float value = Maths.SmoothDamp(
            (float)parameter.Value,
            target,
            ref parameter.Velocity,
            dampTime,
            deltaTime: seconds
        );

        // Damping never quite arrives, and a blend would keep sampling clips for a weight that nobody can see.
        parameter.Value = MathF.Abs(value - target) < 1e-4f ? target : value;
    }

    ref AnimatorParameter Aim(int id, double target)
    {
        ref var parameter = ref CollectionsMarshal.GetValueRefOrAddDefault(values, id, out _);
        if (parameter.Target != target)
            (parameter.PreviousTarget, parameter.Target, parameter.ValueAtChange, parameter.ChangedInPass) = (
                parameter.Target,
                target,
                parameter.Value,
                pass
            );
        return ref parameter;
    }
}
