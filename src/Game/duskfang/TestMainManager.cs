namespace Game.Duskfang;

/// <summary>A second start-up component that behaves as <see cref="DuskfangMainManager"/>; a scene carries one of the two.</summary>
public sealed class TestMainManager : DuskfangMainManagerBase<TestMainManager>
{
}
