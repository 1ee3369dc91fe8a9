namespace Orvanta.Client.Data;

/// <summary>The sign-in services to which an account is bound.</summary>
public sealed class BindData
{
    public bool member;
    public bool facebook;
    public bool google;
    public bool twitter;

    public override string ToString() =>
        $"member: {member}\nfacebook: {facebook}\ngoogle: {google}\ntwitter: {twitter}\n";
}
