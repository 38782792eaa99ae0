namespace Game.Wendrake;

public sealed partial class MainMenuUI
{
    /// <summary>The select-map button's operation; it does nothing, and nothing raises <see cref="OnSelectMapButtonClick"/>.</summary>
    public void SelectMap()
    {
    }
}
