namespace Tavrin.Engine;

/// <summary>Data that copies of an object share instead of duplicating: meshes, clips, materials, tables.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
