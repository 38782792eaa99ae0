namespace LevelDesigner.Board;

/// <summary>A grid with the portrait of every card: everything a player knows before the first reveal.</summary>
public sealed class Village
{
    private readonly IReadOnlyDictionary<Cell, Portrait> _portraits;

    public Village(Grid grid, IReadOnlyDictionary<Cell, Portrait> portraits)
    {
        Grid = grid;
        _portraits = portraits;
    }

    public Grid Grid { get; }

    public Portrait PortraitOf(Cell cell) => _portraits[cell];

    /// <summary>The cards of one job. Holes stay face down, so their portraits are not part of any group.</summary>
    public ulong CardsWith(Job job) => Matching(p => p.Job == job);

    public ulong CardsWith(Gender gender) => Matching(p => p.Gender == gender);

    private ulong Matching(Func<Portrait, bool> test) =>
        Grid.MaskOf(Grid.CellsOf(Grid.Cards).Where(c => test(_portraits[c])));
}
