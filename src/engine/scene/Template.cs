namespace Tavrin.Engine;

/// <summary>Makes templates: real but dormant trees that can be searched, called and copied, and get no life-cycle calls.</summary>
public static class Template
{
    /// <summary>A new template.</summary>
    public static SceneObject Create(string name, Action<SceneObject> build) =>
        Create(() =>
        {
            var root = new SceneObject(name);
            build(root);
            return root;
        });

    /// <summary>A new template, from a builder that could as well make its object in the scene.</summary>
    public static T Create<T>(Func<T> build) => Application.Current.Scenes.BuildDormant(build).Result;

    /// <summary>The current scene's one template of this name, built the first time it is asked for.</summary>
    public static SceneObject Shared(string name, Action<SceneObject> build)
    {
        var templates = Application.Current.Scenes.Templates;
        return templates.TryGetValue(name, out var known) ? known : templates[name] = Create(name, build);
    }
}
