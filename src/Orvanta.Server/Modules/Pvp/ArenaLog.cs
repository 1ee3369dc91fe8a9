namespace Orvanta.Server;

/// <summary>
/// What a battle reports of itself at its end, under its wire names; its actions are the "total_command".
/// </summary>
internal sealed record ArenaLog(
    int quest_id, long total_user_dmg, long total_mon_dmg, long onetime_dmg, int total_round, int total_command);
