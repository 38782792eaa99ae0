using Engine;

namespace Game.Pebblekit;

/// <summary>Registers the kit's sprites and templates with a runtime's resources.</summary>
public static class KitContent
{
    public static void Register(Runtime runtime)
    {
        KitArt.Register(runtime);
        ConfirmUITemplate.Register(runtime);
        RatingUITemplate.Register(runtime);
        CoinCollectingUITemplate.Register(runtime);
    }
}
