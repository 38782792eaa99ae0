namespace Engine;

/// <summary>
/// A shared, immutable-by-convention resource (sprite, clip, font, text, data asset). Clones keep references to
/// assets instead of copying them.
/// </summary>
public abstract class Asset
{
    public string Name { get; init; } = "";
}

/// <summary>A text resource, such as a JSON table.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string text) => Text = text;

    public string Text { get; }
}
