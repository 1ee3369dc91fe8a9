/*
 * Turns the JSON text fields of a knight into the typed members that the screens read, with one
 * entry method for each kind of reply. The entry methods combine three private steps for looks,
 * abilities and membership. Where PoseUse supplies the opening pose, looks must come first,
 * because it falls back on KnightData when the player chose no pose.
 */
namespace Orvanta.Client.Data;

// Each reply parses as much of a knight as its screens use.
public sealed partial class FriendData
{
    /// <summary>A friend fights at the player's level and wears one of the player's suits.</summary>
    internal void ParseFriend()
    {
        ParseLooks();
        ParseAbilities(PoseUse);
        ParseMembership();

        var player = PlayerData.instance;
        // Both calls work on the Stats object that ParseAbilities has just assigned; run earlier,
        // their results would be lost.
        Stats.UpdateStats(player.Level, job);
        Stats.SetByEquipment(player.GetSuitData(suit).equipment);
    }

    /// <summary>A knight lent for the first battle brings its own equipment.</summary>
    internal void ParseCompanion()
    {
        ParseGuest();
        ParseMembership();
    }

    internal void ParseGuest()
    {
        ParseLooks();
        ParseAbilities(PoseUse);
        DetailEquipmentData = Json.Nested<DetailEquipmentData>(equipment);
    }

    internal void ParseSearchResult()
    {
        ParseGuest();
        // "1" gives true; "0", empty text or a number too large for a short gives false.
        Search = short.TryParse(search, out short number) && number != 0;
    }

    internal void ParseInviter()
    {
        // Looks are not parsed here, so the opening pose is fixed at 1 instead of coming from
        // PoseUse.
        ParseAbilities(openingPose: 1);
        KnowledgeData = Json.Nested<KnowledgeParseData>(knowledge);
        Stats.UpdateStats(PlayerData.instance.Level, job);
    }

    private void ParseLooks()
    {
        KnightData = Json.Nested<KnightData>(appearance);
        // The job sent beside the appearance overrides the one inside its JSON.
        KnightData.Job = job;
        Fashion = Json.Nested<List<int>>(fashion);
        Display = Json.Nested<DisplayData>(display);
    }

    private void ParseAbilities(int openingPose)
    {
        Stats = Json.Nested<Stats>(attributes);
        SkillData = Json.Nested<SkillParseData>(skill);
        PoseDialogData = Json.Nested<PoseDialogData>(dialog);
        // Dialog is built last because it reads the pose lines and skills parsed just above.
        Dialog = new Dialog(PoseDialogData, SkillData.ToList(), openingPose);
    }

    private void ParseMembership()
    {
        KnowledgeData = Json.Nested<KnowledgeParseData>(knowledge);
        Danmaku = Json.Nested<Dictionary<string, List<BulletData>>>(danmaku);
        BattleData = Json.Nested<BattleData>(battle);
        PresentList = Json.Nested<List<DeadlineItemData>>(present_list);
        MemberFashion = Json.Nested<List<int>>(member_fashion);
    }
}
