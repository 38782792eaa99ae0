using Engine;

namespace Game.Framework;

/// <summary>An invisible graphic: it draws nothing and only catches pointer input over its rectangle.</summary>
public class UIGraphicsRaycastEmpty : Graphic
{
    protected override void PopulateDraw(DrawList list, in CanvasDrawContext context)
    {
    }
}
