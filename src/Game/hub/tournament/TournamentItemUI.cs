using System.Globalization;
using Engine;

namespace Game.Hub;

/// <summary>One row of the tournament board: rank, name and points, in the player's colour for the player's row.</summary>
public sealed class TournamentItemUI : Behaviour
{
    /// <summary>Ranks below this one show a badge in place of the number.</summary>
    public const int BadgeRanks = 4;

    public Label? TextIndex;

    public Label? TextName;

    public Label? TextPoint;

    public Color ColorPlayer = Color.White;

    public Image? BG;

    public Image? Rank;

    /// <summary>Entries 1 to 3 are the badges of ranks 1 to 3.</summary>
    public Sprite?[] RankSprites = [];

    public void Setup(bool isPlayer)
    {
        if (!isPlayer)
        {
            return;
        }

        if (BG.Exists())
        {
            BG.Color = ColorPlayer;
        }

        foreach (var label in new[] { TextIndex, TextName, TextPoint })
        {
            if (label.Exists())
            {
                label.Color = Color.White;
            }
        }
    }

    public void SetRank(int rank)
    {
        if (rank < BadgeRanks)
        {
            if (Rank.Exists())
            {
                Rank.SceneObject.SetActive(true);
                Rank.Sprite = rank >= 0 && rank < RankSprites.Length ? RankSprites[rank] : null;
            }

            return;
        }

        if (Rank.Exists())
        {
            Rank.SceneObject.SetActive(false);
        }

        if (TextIndex.Exists())
        {
            TextIndex.Text = rank.ToString(CultureInfo.InvariantCulture);
        }
    }
}
