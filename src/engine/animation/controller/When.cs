namespace Tavrin.Engine;

/// <summary>A condition of a transition.</summary>
public readonly struct When
{
    readonly int id;
    readonly Test test;
    readonly double value;

    When(string parameter, Test test, double value) =>
        (id, this.test, this.value) = (Animator.Hash(parameter), test, value);

    enum Test
    {
        Equal,
        NotEqual,
        Above,
        Below,
        Becomes,
        Triggered,
    }

    /// <summary>Holds for one pass only, so it may restart the state that is playing without doing so for ever.</summary>
    internal bool IsMomentary => test is Test.Becomes or Test.Triggered;

    public static When On(string flag) => new(flag, Test.NotEqual, 0);

    public static When Off(string flag) => new(flag, Test.Equal, 0);

    /// <summary>A damped parameter counts as the value it is heading for.</summary>
    public static When Is(string parameter, int value) => new(parameter, Test.Equal, value);

    public static When IsNot(string parameter, int value) => new(parameter, Test.NotEqual, value);

    public static When Above(string parameter, float value) => new(parameter, Test.Above, value);

    public static When Below(string parameter, float value) => new(parameter, Test.Below, value);

    /// <summary>The parameter has changed to this value since the last pass.</summary>
    public static When Becomes(string parameter, int value) => new(parameter, Test.Becomes, value);

    public static When TurnsOn(string flag) => Becomes(flag, 1);

    public static When TurnsOff(string flag) => Becomes(flag, 0);

    /// <summary>The trigger is set; taking the transition resets it.</summary>
    public static When Triggered(string trigger) => new(trigger, Test.Triggered, 0);

    internal bool Holds(AnimatorParameters parameters) =>
        test switch
        {
            Test.Equal => parameters[id].Target == value,
            Test.Above => parameters[id].Value > value,
            Test.Below => parameters[id].Value < value,
            Test.Becomes => parameters[id].Target == value && parameters.JustChanged(id),
            _ => parameters[id].Target != value,
        };

    internal void Consume(AnimatorParameters parameters)
    {
        if (test == Test.Triggered)
            parameters.Set(id, 0);
    }
}
