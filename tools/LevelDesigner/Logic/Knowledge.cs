namespace LevelDesigner.Logic;

/// <summary>What is settled about the cards: the cells whose side is known and, among them, the werewolves.</summary>
public readonly record struct Knowledge(ulong Known, ulong Wolves)
{
    public Knowledge With(ulong cells, bool wolves) =>
        new(Known | cells, wolves ? Wolves | cells : Wolves & ~cells);

    public Knowledge Learn(Forcing forcing) => new(Known | forcing.Cells, Wolves | forcing.Wolves);

    /// <summary>A complete assignment: every cell known, the given ones werewolves.</summary>
    public static Knowledge Complete(ulong wolves) => new(ulong.MaxValue, wolves);
}
