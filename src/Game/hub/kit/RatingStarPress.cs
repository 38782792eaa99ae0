using Engine;

namespace Game.Pebblekit;

/// <summary>Passes a star button's tap to its rating popup with the star's index.</summary>
public sealed class RatingStarPress : Behaviour
{
    public int Index;

    public RatingUI? Rating;

    public void Press() => Rating!.OnStarPressed(Index);
}
