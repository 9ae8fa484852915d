namespace Tavrin.Devices;

/// <summary>Fades a set of objects out until they can be walked through, and back in until they are solid again.</summary>
public class openStructure : Component
{
    // Alpha a second: a whole fade takes two seconds.
    const float FadeRate = 0.5f;

    /// <summary>Each has a renderer and a collider.</summary>
    public List<SceneObject> objectsToFade = [];

    /// <summary>Drawn with this while faded.</summary>
    public Shader transparent;
    public Shader normalShader;

    /// <summary>The way of the next fade: -1 out, 1 in.</summary>
    public int option = 1;

    /// <summary>A fade runs.</summary>
    public bool activate;

    /// <summary>The see-through shader is on.</summary>
    public bool changed;

    /// <summary>Fades the other way from where the objects are now: the first call fades them out.</summary>
    public void changeStructureState()
    {
        option = -option;
        activate = true;
    }

    protected override void OnFrame()
    {
        if (!activate)
            return;

        if (!changed)
        {
            if (option == -1)
                foreach (var part in objectsToFade)
                    if (part.Get<MeshRenderer>() is { } renderer)
                        renderer.Material.Shader = transparent;
            changed = true;
        }

        bool ended = false;
        foreach (var part in objectsToFade)
        {
            if (part.Get<MeshRenderer>() is not { } renderer)
                continue;

            var colour = renderer.Material.Color;
            float alpha = colour.A + Time.Delta * FadeRate * option;
            renderer.Material.Color = colour.WithAlpha(alpha);
            ended |= alpha <= 0 || alpha >= 1;
        }
        if (ended)
            Finish();
    }

    void Finish()
    {
        activate = false;
        foreach (var part in objectsToFade)
        {
            if (part.Get<Collider>() is { } collider)
                collider.Enabled = option == 1;
            if (option == 1 && part.Get<MeshRenderer>() is { } renderer)
            {
                renderer.Material.Shader = normalShader;
                renderer.Material.Color = Color.White;
            }
        }
        if (option == 1)
            changed = false;
    }
}
