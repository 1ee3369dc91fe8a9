namespace Orvanta.Client.Network;

/// <summary>Sets the battle skills of the player's knight or a friend's.</summary>
public sealed class UChangeBattle() : UMessageBase(MessageMode.U_CHANGE_BATTLE)
{
    public string? User_ID { get => Get<string>(0); set => Set(0, value); }

    /// <summary>The JSON of a <see cref="BattleData"/>.</summary>
    public string? SkillList { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChangeBattle"/>.</summary>
public sealed class DChangeBattle() : DMessageBase(MessageMode.D_CHANGE_BATTLE);
