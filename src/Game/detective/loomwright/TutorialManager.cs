using Engine;
using Game.App;
using Game.Detective;
using Game.Duskfang;

namespace Game.Loomwright;

/// <summary>
/// Teaches the detective tutorial levels with the steps of the detective "Tutorial" table. The level start
/// triggers the first step of its level, and a change of the claim or a drop on the board closes the step on
/// show; a mask step highlights the claim switch.
/// </summary>
public sealed class TutorialManager : TutorialRunner<TutorialManager, TutorialData>
{
    /// <summary>The size of the highlight laid over the claim switch.</summary>
    public const float MaskWidth = 300f;
    public const float MaskHeight = 200f;

    public override List<TutorialData> LoadTutorialData()
    {
        var text = DetectiveSaveDataManager.Instance!.LoadConfigData(TableName);
        return new TutorialContainer { tutorialDatas = PlainJson.FromJsonArray<TutorialData>(text, "tutorialDatas") }.tutorialDatas;
    }

    private protected override string TableFolder => "LevelDetective/";

    private protected override (SceneObject? Container, Label? Text) Guide => (Menu.TutorialContainer, Menu.TutorialText);

    private protected override void ShowMask(TutorialData row)
    {
        var menu = Menu;
        var mask = NewMask(menu.Content, row.content);
        mask.SetSize(MaskWidth, MaskHeight);
        _maskButton!.Transform.Position = menu.ToggleCondition!.Transform.Position;
    }

    private static MenuInGameDetectiveUI Menu => DetectiveGameMode.Instance!.MenuInGameDetectiveUI!;
}
