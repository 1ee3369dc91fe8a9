namespace Orvanta.Client.Network;

/// <summary>Asks whether a challenge chain was left unfinished.</summary>
public sealed class UChkChallenge() : UMessageBase(MessageMode.U_CHK_CHALLENGE);

/// <summary>The reply to <see cref="UChkChallenge"/>.</summary>
public sealed class DChkChallenge() : DMessageBase(MessageMode.D_CHK_CHALLENGE)
{
    /// <summary>The quest reached in each unfinished group; -1 when none of its stages is cleared.</summary>
    public Dictionary<int, int>? ChallengeList => Required("challenge").JsonValue<Dictionary<int, int>>();
}
