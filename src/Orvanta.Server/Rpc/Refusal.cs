using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Server;

/// <summary>Ends a request with a return code and undoes whatever it had changed.</summary>
internal sealed class Refusal(EReturnCode code) : Exception(code.ToString())
{
    public EReturnCode Code { get; } = code;

    public static void Require([DoesNotReturnIf(false)] bool condition, EReturnCode otherwise)
    {
        if (!condition)
        {
            throw new Refusal(otherwise);
        }
    }
}
