namespace Orvanta.Client.Battle;

/// <summary>One buff in force on one unit: its look, duration, commands and origin.</summary>
public sealed class BuffData
{
    public int id;
    public BuffType type;
    public string buffName = "";
    public string iconName = "";

    /// <summary>The animation state played on the carrier.</summary>
    public string aninName = "";
    public string effectName = "";

    /// <summary>The carrier's node that holds the effect; empty for the unit itself.</summary>
    public string anchorName = "";
    public string tipText = "";
    public int pri_high;
    public int pri_low;

    /// <summary>Never counts down, has no icon and survives a comeback.</summary>
    public bool isPermanent;

    /// <summary>Unique within a battle: the key of the buff's command caches.</summary>
    public int uniIndex;

    /// <summary>The Buff row that holds the transfer settings.</summary>
    public int trans_ref_id;

    /// <summary>The carrier's actions left.</summary>
    public int remain;

    /// <summary>Ended early: dispelled, replaced or used up.</summary>
    public bool isEliminated;
    public Node? instance;
    public CommandData? cmd1, cmd2, trans_cmd1, trans_cmd2;
    public SkillData? from_skill;
    public CharacterMain? from_who;

    public BuffData()
    {
    }

    /// <summary>A shallow copy that is in force even when the source has been ended.</summary>
    public BuffData(BuffData source)
    {
        (id, type, buffName, iconName) = (source.id, source.type, source.buffName, source.iconName);
        (aninName, effectName, anchorName) = (source.aninName, source.effectName, source.anchorName);
        (tipText, pri_high, pri_low) = (source.tipText, source.pri_high, source.pri_low);
        (isPermanent, uniIndex, trans_ref_id) = (source.isPermanent, source.uniIndex, source.trans_ref_id);
        (cmd1, cmd2, trans_cmd1, trans_cmd2) = (source.cmd1, source.cmd2, source.trans_cmd1, source.trans_cmd2);
        (remain, instance, from_skill, from_who) = (source.remain, source.instance, source.from_skill, source.from_who);
    }

    /// <summary>A buff that has run out or been ended stays listed, doing nothing, until the next refresh.</summary>
    public bool IsLive => isPermanent || remain > 0;

    /// <summary>A buff with the look of one of a row's two forms, and as yet no commands.</summary>
    public static BuffData Of(Entity_Buff.Param row, bool transformed) => new()
    {
        id = row.id,
        trans_ref_id = row.id,
        type = (BuffType)(transformed ? row.trans_type : row.type),
        buffName = transformed ? row.trans_name : row.name,
        iconName = transformed ? row.trans_tex_id : row.tex_id,
        aninName = transformed ? row.trans_anim : row.anim,
        effectName = transformed ? row.trans_effect : row.effect,
        anchorName = transformed ? row.trans_pos : row.pos,
        tipText = transformed ? row.trans_tip : row.tip_content,
        pri_high = transformed ? row.trans_pri_high : row.pri_high,
        pri_low = transformed ? row.trans_pri_low : row.pri_low,
    };

    public bool Carries(int commandId) => cmd1?.id == commandId || cmd2?.id == commandId;
}
