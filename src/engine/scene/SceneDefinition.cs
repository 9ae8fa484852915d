namespace Tavrin.Engine;

/// <summary>The recipe for a scene.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Makes the scene's objects. None gets a life-cycle call until all are made.</summary>
    public abstract void Build();

    public static SceneDefinition From(string name, Action build) => new Inline(name, build);

    sealed class Inline(string name, Action build) : SceneDefinition
    {
        public override string Name => name;

        public override void Build() => build();
    }
}
