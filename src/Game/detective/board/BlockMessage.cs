namespace Game.Detective;

/// <summary>
/// The line under the board naming the pairs the player has kept apart: "Anna block Bram", then ", Cara" for each
/// further pair (its first item not repeated). It lives with the game mode, so it carries over from board to board.
/// </summary>
public sealed class BlockMessage
{
    public string Text { get; private set; } = "";

    public void Add(string block1, string block2) =>
        Text = Text.Length == 0 ? $"{block1} block {block2}" : $"{Text}, {block2}";

    public override string ToString() => Text;
}
