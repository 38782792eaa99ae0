using Raylib_cs;

namespace Desktop;

internal static class TextureUpload
{
    /// <summary>Uploads premultiplied RGBA pixels as a clamped, smoothly filtered texture.</summary>
    public static unsafe Texture2D Rgba(byte[] pixels, int width, int height, bool mipmaps)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Finish(ref texture, mipmaps);
        return texture;
    }

    public static void Finish(ref Texture2D texture, bool mipmaps)
    {
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
        }

        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
