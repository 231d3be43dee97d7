using System.Globalization;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Menu;

/// <summary>One row of the rank ladder: a rank, a name and a flag; on the player's own row, the gift icon too.</summary>
public sealed class PlayerRankInfo : Component
{
    public TextElement? playerNameText;
    public TextElement? playerRank;
    public ImageElement? flagImage;
    public int Rank;

    /// <summary>On the player's row only: shown once a climb passes an open gift.</summary>
    public SceneObject? GiftIcon;

    public void SetPlayerRankAndName(int rank, string name, Picture? flag)
    {
        Rank = rank;
        ShowRank();
        if (playerNameText != null)
        {
            playerNameText.Text = name;
        }
        if (flag != null && flagImage != null)
        {
            flagImage.Picture = flag;
        }
    }

    /// <summary>Shows <paramref name="rank"/> without changing the row's own rank.</summary>
    public void ShowRank(int rank)
    {
        if (playerRank != null)
        {
            playerRank.Text = "#" + rank.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowRank() => ShowRank(Rank);
}
