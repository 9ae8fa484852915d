using StbImageSharp;

namespace Tavrin.Engine;

/// <summary>
/// Pictures that come from outside the game, such as photos that another program may have saved again, in any form
/// a PNG can take (interlaced too) or as another common kind of picture. The game's own files go through
/// <see cref="Texture.DecodePng"/>. Everything here is safe to call from any thread: nothing is logged.
/// </summary>
public static class PictureFile
{
    /// <summary>A longer side than any screen or camera gives, so that a damaged header cannot ask for gigabytes.</summary>
    const int LargestSide = 8192;

    /// <summary>Decodes a picture, shrunk to fit the size given if it is larger.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture that can be read.</exception>
    public static Texture Decode(byte[] file, int width, int height, string name = "picture")
    {
        ImageResult image;
        try
        {
            var info =
                ImageInfo.FromStream(new MemoryStream(file, writable: false))
                ?? throw new InvalidDataException("It is not a picture.");
            if (info.Width <= 0 || info.Height <= 0 || info.Width > LargestSide || info.Height > LargestSide)
                throw new InvalidDataException($"A picture of {info.Width}×{info.Height} pixels is not accepted.");
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception fault) when (fault is not InvalidDataException)
        {
            throw new InvalidDataException(fault.Message, fault);
        }

        // The file's rows run from the top; a texture's from the bottom.
        var whole = new Texture(image.Width, image.Height) { Name = name };
        int rowBytes = image.Width * 4;
        for (int row = 0; row < image.Height; row++)
            image
                .Data.AsSpan(row * rowBytes, rowBytes)
                .CopyTo(whole.Pixels.AsSpan((image.Height - 1 - row) * rowBytes, rowBytes));
        return whole.ScaledToFit(Math.Max(width, 1), Math.Max(height, 1));
    }
}
