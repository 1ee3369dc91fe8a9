/*
 * Answers one applicant, with the user id in slot 0 and the decision in slot 1; the reply brings
 * the resulting member list.
 */
namespace Orvanta.Client.Network;

/// <summary>Answers an application.</summary>
public sealed class UReplyApply() : UMessageBase(MessageMode.U_REPLY_APPLY)
{
    public string? UserId { get => Get<string>(0); set => Set(0, value); }
    public bool Allow { get => Get<bool>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UReplyApply"/>.</summary>
public sealed class DReplyApply() : DGuildMembers(MessageMode.D_REPLY_APPLY);
