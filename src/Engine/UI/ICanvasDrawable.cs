namespace Engine;

/// <summary>
/// A component that draws on a canvas. The render system calls every enabled one under a canvas, in hierarchy
/// order (parents before children, siblings in order), so later ones are drawn on top.
/// </summary>
public interface ICanvasDrawable
{
    void Draw(CanvasDrawContext context);
}
