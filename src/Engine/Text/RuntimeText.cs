namespace Engine;

public sealed partial class Runtime
{
    /// <summary>The colour names the rich text of this runtime's labels understands.</summary>
    public RichTextColours TextColours { get; } = new();
}
