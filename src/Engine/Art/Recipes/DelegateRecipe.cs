namespace Engine;

/// <summary>A recipe written as a function, for one-off art.</summary>
public sealed class DelegateRecipe(Action<PixelCanvas> draw) : ISpriteRecipe
{
    public void Draw(PixelCanvas canvas) => draw(canvas);
}
