namespace Orvanta.Client.Data;

/// <summary>A knight named in the report of a team or guild battle.</summary>
public sealed class BaseMember
{
    public string user_id = "";
    public string user_name = "";
    public int job;
}
