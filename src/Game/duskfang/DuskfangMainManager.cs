namespace Game.Duskfang;

/// <summary>The root of the running game: started with the scene, it sets up the card game and opens its main menu.</summary>
public sealed class DuskfangMainManager : DuskfangMainManagerBase<DuskfangMainManager>
{
}
