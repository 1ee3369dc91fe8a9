namespace Orvanta.Client.Network;

/// <summary>A step of the key exchange. Its parameters are posted as they are, with no envelope or cipher.</summary>
public sealed class UExchangeKey : UMessageBase
{
    public const string INIT_KEY = "initkey";
    public const string ENCRYPT = "encrypt";
    public const int CookieStep = 1;
    public const int KeyStep = 2;

    public UExchangeKey(int step, string publicValue = "")
    {
        if (step is CookieStep or KeyStep)
        {
            this[INIT_KEY] = step.ToString();
            this[ENCRYPT] = step == CookieStep ? "true" : publicValue;
        }
    }
}
