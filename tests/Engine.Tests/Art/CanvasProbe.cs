namespace Engine.Tests.Art;

/// <summary>Reads back what a recipe drew: coverage per pixel and in total.</summary>
internal static class CanvasProbe
{
    public static PixelCanvas Draw(Action<PixelCanvas> draw, int size = 64, float scale = 1f)
    {
        var canvas = new PixelCanvas((int)(size * scale), (int)(size * scale), scale);
        draw(canvas);
        return canvas;
    }

    /// <summary>The sum of alpha over the canvas in native square units.</summary>
    public static float Area(PixelCanvas canvas)
    {
        var sum = 0f;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                sum += canvas.GetPixel(x, y).A;
            }
        }

        return sum / (canvas.Scale * canvas.Scale);
    }

    public static float AlphaAt(PixelCanvas canvas, float x, float y) =>
        canvas.GetPixel((int)(x * canvas.Scale), (int)(y * canvas.Scale)).A;
}
