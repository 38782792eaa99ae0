using Raylib_cs;

namespace Desktop;

/// <summary>A texture's pixels made ready off the main thread: premultiplied RGBA, its smaller levels after it.</summary>
internal sealed record TexturePixels(byte[] Data, int Width, int Height, int Levels)
{
    public static TexturePixels Of(ReadOnlySpan<byte> rgba, int width, int height, bool mipmaps)
    {
        if (!mipmaps)
        {
            return new TexturePixels(rgba[..(width * height * 4)].ToArray(), width, height, 1);
        }

        var (data, levels) = MipChain.Build(rgba, width, height);
        return new TexturePixels(data, width, height, levels);
    }
}

internal static class TextureUpload
{
    /// <summary>Uploads the pixels (with their levels) as a clamped, smoothly filtered texture; main thread only.</summary>
    public static unsafe Texture2D Upload(TexturePixels pixels)
    {
        Texture2D texture;
        fixed (byte* bytes = pixels.Data)
        {
            var image = new Image { Data = bytes, Width = pixels.Width, Height = pixels.Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
