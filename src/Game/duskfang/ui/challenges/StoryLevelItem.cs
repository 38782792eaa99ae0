using Engine;

namespace Game.Duskfang;

/// <summary>One challenge button: the group's name and the button that plays it.</summary>
public class StoryLevelItem : Behaviour
{
    public Image? Icon;

    public Label? TextName;

    public Button? ButtonPlay;
}
