namespace Orvanta.Client.Data;

/// <summary>The outcome of one battle in brief.</summary>
public sealed class BattleResultData
{
    public int quest_id;
    public int monster_num;
    public string record = "";

    public override string ToString() => $"quest_id: {quest_id}\nmonster_num: {monster_num}\nrecord: {record}\n";
}
