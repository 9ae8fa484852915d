using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>Draws what the engine holds.</summary>
sealed class Renderer : IDisposable
{
    public void Draw() => Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);

    public void Dispose() { }
}
