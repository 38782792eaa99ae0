using Engine;

namespace Desktop;

/// <summary>
/// Before a frame is drawn, finds the sprites and font sizes it needs that have no texture yet and rasterises
/// them all at once on the CPU's cores; only the uploads stay on the main thread. The first frame needs dozens,
/// which one after another would keep the player waiting several times longer; the host even starts them
/// before its window is open. A frame that needs nothing new costs one pass over the list and allocates nothing.
/// </summary>
internal sealed class RasteriseAhead(SpriteTextureCache sprites, FontAtlasSet fonts)
{
    private readonly Dictionary<Sprite, float> _sprites = [];
    private readonly HashSet<int> _fontSteps = [];

    /// <summary>Rasterises and installs what the list needs; main thread only.</summary>
    public void Prepare(DrawList list)
    {
        if (Start(list) is { } work)
        {
            Install(work.Result);
        }
    }

    /// <summary>
    /// Starts rasterising what the list needs on the thread pool; none when it needs nothing new. The list is
    /// read now, on the calling thread; the result is handed to <see cref="Install"/>.
    /// </summary>
    public Task<Rasterised>? Start(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Collect(list);
        if (_sprites.Count + _fontSteps.Count == 0)
        {
            return null;
        }

        return StartCollected();
    }

    // Apart from Start, whose frames mostly need nothing: the jobs' closure would be made on every call.
    private Task<Rasterised> StartCollected()
    {
        // Largest first, so the longest jobs do not start last and keep the others waiting.
        var spriteJobs = _sprites.OrderByDescending(job => PixelCount(job.Key, job.Value)).ToArray();
        var fontJobs = _fontSteps.OrderDescending().ToArray();
        _sprites.Clear();
        _fontSteps.Clear();
        return Task.Run(() => Rasterise(spriteJobs, fontJobs));
    }

    /// <summary>Uploads what was rasterised ahead; main thread only.</summary>
    public void Install(Rasterised work)
    {
        ArgumentNullException.ThrowIfNull(work);
        foreach (var (sprite, raster) in work.Sprites)
        {
            sprites.Install(sprite, raster);
        }

        foreach (var (step, atlas) in work.FontSteps)
        {
            fonts.Install(step, atlas);
        }
    }

    private Rasterised Rasterise(KeyValuePair<Sprite, float>[] spriteJobs, int[] fontJobs)
    {
        var rasters = new SpriteTextureCache.Raster[spriteJobs.Length];
        var atlases = new FontAtlas.Pixels[fontJobs.Length];

        // The font atlases go first: the largest take longest of all.
        Parallel.For(0, spriteJobs.Length + fontJobs.Length, turn =>
        {
            var i = (turn + spriteJobs.Length) % (spriteJobs.Length + fontJobs.Length);
            if (i < spriteJobs.Length)
            {
                rasters[i] = SpriteTextureCache.Rasterise(spriteJobs[i].Key, spriteJobs[i].Value);
            }
            else
            {
                atlases[i - spriteJobs.Length] = fonts.Rasterise(fontJobs[i - spriteJobs.Length]);
            }
        });

        return new Rasterised(
            [.. spriteJobs.Select((job, i) => (job.Key, rasters[i]))],
            [.. fontJobs.Select((step, i) => (step, atlases[i]))]);
    }

    private static float PixelCount(Sprite sprite, float scale) => sprite.Width * sprite.Height * scale * scale;

    private void Collect(DrawList list)
    {
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind == DrawKind.Glyph)
            {
                if (fonts.MissingFor(command.FontSize * DrawListRenderer.ScreenPerFontPixel(command)) is { } step)
                {
                    _fontSteps.Add(step);
                }
            }
            else if (command.Kind == DrawKind.Quad && command.Texture is null && command.Sprite is { } sprite
                && sprites.ScaleNeeded(sprite, SpriteScale.Estimate(command, sprite)) is { } scale)
            {
                _sprites[sprite] = _sprites.TryGetValue(sprite, out var known) ? MathF.Max(known, scale) : scale;
            }
        }
    }

    /// <summary>Sprites and font atlases rasterised and waiting for their upload.</summary>
    public sealed record Rasterised((Sprite Sprite, SpriteTextureCache.Raster Raster)[] Sprites, (int Step, FontAtlas.Pixels Atlas)[] FontSteps);
}
