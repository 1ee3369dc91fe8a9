/*
 * Finds the league's entry in the player's medal data by id; without a match the picture stays as
 * it was.
 */
namespace Orvanta.Client.UI;

/// <summary>The medal of a league.</summary>
public sealed class GradeMedalIcon : LoadSprite
{
    public const string AB_NAME = "icon_group/pack";

    public void Set(int teamId)
    {
        if (PlayerData.instance.GradeMedalData.Find(team => team.id == teamId) is { } medal)
        {
            LoadResource(AB_NAME, medal.icon);
        }
    }
}
