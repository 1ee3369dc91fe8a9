namespace Orvanta.Client.Network;

/// <summary>Notes that a tutorial is finished.</summary>
public sealed class UUpdateInitTeach() : UMessageBase(MessageMode.U_UPDATE_INIT_TEACH)
{
    /// <summary>The id of the guide.</summary>
    public int quest_id { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UUpdateInitTeach"/>.</summary>
public sealed class DUpdateInitTeach() : DMessageBase(MessageMode.D_UPDATE_INIT_TEACH);
