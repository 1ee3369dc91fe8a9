namespace Orvanta.Client.Network;

/// <summary>A reply that keeps its main data as text and reads it as one record.</summary>
public abstract class DRawMessage(int mode) : DMessageBase(mode)
{
    public override void SetResponseData(ResponseData? response)
    {
        if (AcceptResponse(response))
        {
            NewMainData = Body?.ToString();
        }
    }

    protected T? Record<T>() where T : class
    {
        if (string.IsNullOrEmpty(NewMainData))
        {
            Log.Error($"<b>{typeof(T).Name}</b>  Data is empty.");
            return null;
        }

        return new ReplyValue(typeof(T).Name, NewMainData).JsonText<T>();
    }
}
