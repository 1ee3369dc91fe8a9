/*
 * Runs the first battle with four jobs, in journeys that differ in nothing but the job they hand
 * to Strike. Strike creates the knight, fights by hand and reads the knight's damage share from
 * the result screen.
 */
namespace Orvanta.Journeys;

/// <summary>A new knight of another kind strikes with its first skill, and sees its share of the first battle.</summary>
public static class FirstBlowJourney
{
    private const string Name = "Maren";

    [Journey("first-blow-paladin")]
    public static void StrikeAsPaladin(Player player) => Strike(player, EJob.paladin);

    [Journey("first-blow-ranger")]
    public static void StrikeAsRanger(Player player) => Strike(player, EJob.ranger);

    [Journey("first-blow-priest")]
    public static void StrikeAsPriest(Player player) => Strike(player, EJob.priest);

    [Journey("first-blow-assassin")]
    public static void StrikeAsAssassin(Player player) => Strike(player, EJob.assassin);

    private static void Strike(Player player, EJob job)
    {
        player.BootToTitle();
        player.CreateKnight(Name, job);
        player.SkipScene();
        player.ConfirmTeam();
        player.FightByHand();
        player.WaitForResult();
        // The share is looked up by name, so it must be the name the knight was created with.
        string share = player.ShownShare(Name);
        player.Shot($"result-{job}", 1);
        player.Expect(share != "0%", $"the {job}'s blow to count in the party's damage, not {share}");
    }
}
