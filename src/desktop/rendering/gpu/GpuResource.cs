namespace Tavrin.Desktop;

/// <summary>Something that holds memory on the graphics card.</summary>
abstract class GpuResource : IDisposable
{
    protected GpuResource() => Alive++;

    /// <summary>How many exist in the process, which has one graphics context.</summary>
    public static int Alive { get; private set; }

    public int LastUsed { get; set; }

    /// <summary>The version of the asset that was copied.</summary>
    public int Version { get; set; } = -1;

    public void Dispose()
    {
        Alive--;
        Release();
    }

    protected abstract void Release();
}
