/*
 * Gives static access to the message and parameter tables, without an instance.
 */
namespace Orvanta.Client;

public static partial class OrvantaTable
{
    public static Entity_Message Message => null!;

    public static Entity_Parameter Parameter => null!;
}
