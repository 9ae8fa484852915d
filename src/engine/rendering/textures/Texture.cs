namespace Tavrin.Engine;

/// <summary>A picture in memory. Pixel (0, 0) and UV (0, 0) are its bottom left corner.</summary>
public class Texture : Asset
{
    public static readonly Texture White = new(1, 1, static (_, _) => Color.White) { Name = "White" };

    byte[]? pixels;
    readonly byte[]? alpha;

    public Texture(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>White, as opaque as <paramref name="alpha"/> says: one byte a pixel, which is kept rather than copied.</summary>
    public Texture(int width, int height, byte[] alpha)
        : this(width, height) =>
        this.alpha =
            alpha.Length == Width * Height
                ? alpha
                : throw new ArgumentException(
                    $"{Width}×{Height} pixels take {Width * Height} bytes of alpha, not {alpha.Length}."
                );

    /// <summary>Paints every pixel from the UV of its centre.</summary>
    public Texture(int width, int height, Func<float, float, Color> paint)
        : this(width, height)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            SetPixel(x, y, paint((x + 0.5f) / Width, (y + 0.5f) / Height));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, bottom row first. Call <see cref="Apply"/> after changing them.</summary>
    public byte[] Pixels => pixels ??= alpha == null ? new byte[Width * Height * 4] : Spread(alpha);

    /// <summary>Whether the picture is held in memory at all: one that is only ever drawn into on the graphics card is not.</summary>
    public bool IsInMemory => pixels != null || alpha != null;

    /// <summary>The alpha that the picture was made from, while nobody has asked for its pixels.</summary>
    public byte[]? Alpha => pixels == null ? alpha : null;

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outwards.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether pixels blend when magnified.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whether smaller versions are kept for distant surfaces.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>Whether alpha is the distance to the rim of a white shape, which then stays sharp at any size.</summary>
    public bool IsDistanceField { get; init; }

    /// <summary>Counts the calls to <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Makes changed pixels show.</summary>
    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan(Offset(x, y));
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color) =>
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(Pixels.AsSpan(Offset(x, y)), Vertex.Pack(color));

    public void Fill(Color color) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan()).Fill(Vertex.Pack(color));

    public byte[] EncodePng(bool withAlpha = true) => Png.Encode(this, withAlpha);

    /// <summary>Writes a PNG file to a stream as it is packed.</summary>
    public void EncodePng(Stream file, bool withAlpha = true) => Png.Encode(this, file, withAlpha);

    /// <summary>A copy of the same shape that fits the size given, each pixel the mean of those it covers; this one if it fits.</summary>
    public Texture ScaledToFit(int width, int height)
    {
        float scale = MathF.Min((float)width / Width, (float)height / Height);
        if (scale >= 1)
            return this;

        var small = new Texture(Math.Max((int)(Width * scale), 1), Math.Max((int)(Height * scale), 1)) { Name = Name };
        var (from, to) = (Pixels, small.Pixels);
        Span<int> sum = stackalloc int[4];
        for (int y = 0; y < small.Height; y++)
        {
            int top = y * Height / small.Height,
                bottom = Math.Max((y + 1) * Height / small.Height, top + 1);
            for (int x = 0; x < small.Width; x++)
            {
                int left = x * Width / small.Width,
                    right = Math.Max((x + 1) * Width / small.Width, left + 1);
                sum.Clear();
                for (int row = top; row < bottom; row++)
                for (int column = left; column < right; column++)
                for (int channel = 0; channel < 4; channel++)
                    sum[channel] += from[(row * Width + column) * 4 + channel];

                int count = (bottom - top) * (right - left);
                for (int channel = 0; channel < 4; channel++)
                    to[(y * small.Width + x) * 4 + channel] = (byte)((sum[channel] + count / 2) / count);
            }
        }
        return small;
    }

    /// <summary>Reads a PNG file's bytes. A damaged file is reported and gives null.</summary>
    public static Texture? DecodePng(ReadOnlySpan<byte> file, string name = "picture")
    {
        try
        {
            var texture = Png.Decode(file);
            texture.Name = name;
            return texture;
        }
        catch (InvalidDataException fault)
        {
            Log.Warning($"Could not read {name}: {fault.Message}");
            return null;
        }
    }

    static byte[] Spread(byte[] alpha)
    {
        var pixels = new byte[alpha.Length * 4];
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(0x00FFFFFF);
        for (var i = 0; i < alpha.Length; i++)
            pixels[i * 4 + 3] = alpha[i];
        return pixels;
    }

    int Offset(int x, int y) => (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
}
