namespace Engine;

/// <summary>Recipes drawn one over another in order (a portrait from its parts, a badge from its shapes).</summary>
public sealed class LayeredRecipe : ISpriteRecipe
{
    private readonly ISpriteRecipe[] _layers;

    public LayeredRecipe(params IEnumerable<ISpriteRecipe> layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        _layers = [.. layers];
    }

    public IReadOnlyList<ISpriteRecipe> Layers => _layers;

    public void Draw(PixelCanvas canvas)
    {
        foreach (var layer in _layers)
        {
            layer.Draw(canvas);
        }
    }
}
