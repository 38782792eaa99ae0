using Engine;
using Game.App;

namespace Game.Detective;

/// <summary>
/// A portrait on the board or in a dialogue, dressed by the character's name: "Ruby", "James" and "Marry" have
/// their own looks, every other name a random one. Two numbers are drawn on every call, before the name counts,
/// so a seeded game draws the same faces whatever names it meets.
/// </summary>
public sealed class AvatarUI : Behaviour
{
    public void Init(string name)
    {
        var (model, hair) = Look(name, Rng.Range(2, 9), Rng.Range(0, 7));
        AppManager.Instance!.SetSkinUI(SceneObject, model, hair, hat: 0, weapon: 1, body: 1);
    }

    /// <summary>The model and hair numbers for a name, given the two numbers drawn.</summary>
    public static (int Model, int Hair) Look(string name, int drawnModel, int drawnHair) => name switch
    {
        "Ruby" => (1, drawnHair),
        "James" => (8, 2),
        "Marry" => (2, 1),
        _ => (drawnModel, drawnHair),
    };
}
