namespace Orvanta.Client;

public sealed partial class OrvantaUIRoot : TSingleton<OrvantaUIRoot>
{
    public Vector3 Position3DTo2D(Vector3 position) => position;
}
