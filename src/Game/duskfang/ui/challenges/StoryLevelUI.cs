using Engine;
using Game.Framework;

namespace Game.Duskfang;

/// <summary>The challenge list: one button per challenge group, made under <see cref="Content"/> from <see cref="ItemTemplate"/>.</summary>
public class StoryLevelUI : UIController, IScreen
{
    public static string Path => "Duskfang/ChallengeLevelUI";

    public Transform? Content;

    public SceneObject? ItemTemplate;
}
