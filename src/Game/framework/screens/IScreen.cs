namespace Game.Framework;

/// <summary>A screen with its one path under the screen manager's base folder, e.g. "Duskfang/MenuGameOver".</summary>
public interface IScreen
{
    static abstract string Path { get; }
}
