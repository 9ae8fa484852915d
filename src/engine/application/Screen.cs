namespace Tavrin.Engine;

/// <summary>The size of the picture in pixels, which start bottom left. Whoever shows the application sets it.</summary>
public static partial class Screen
{
    sealed class Extent
    {
        public int Width = 1280,
            Height = 720;
    }

    public static int Width => Application.Shared<Extent>().Width;
    public static int Height => Application.Shared<Extent>().Height;
    public static Vec2 Size => new(Width, Height);

    /// <summary>Reports the size that the window really has.</summary>
    public static void Resize(int width, int height)
    {
        var extent = Application.Shared<Extent>();
        (extent.Width, extent.Height) = (Math.Max(width, 1), Math.Max(height, 1));
    }
}
