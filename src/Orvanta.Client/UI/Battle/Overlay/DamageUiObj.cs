namespace Orvanta.Client.UI;

/// <summary>A damage number on the screen: whom it follows and how far it has risen.</summary>
internal sealed class DamageUiObj(Node modelTrans, int seqNum)
{
    private const float RisePerTick = 0.04f;
    private const int SteadyTicks = 16;

    /// <summary>Keeps the hits of one attack from covering each other.</summary>
    private static readonly Vector2[] Spread =
    [
        new(0, 0), new(-30, -20), new(70, 70), new(-90, -80), new(15, -70), new(-100, 100), new(100, -5), new(0, 95),
    ];

    private readonly Node? atkPointTrans = OrvantaUtility.FindChildByRecursive(modelTrans, "atkPoint");
    private int tickNum;
    private int damp = 100;

    /// <summary>The point that the number hangs on. It stays put once the unit has been taken off the field.</summary>
    public Vector3 Anchor =>
        field = modelTrans.IsDestroyed ? field : (atkPointTrans ?? modelTrans).Position + new Vector3(0, 1.3f, 0);

    /// <summary>Gives this frame's offset from the anchor. The number rises fast at first, and then steadily.</summary>
    public Vector2 Advance()
    {
        Vector2 offset = Spread.ElementAtOrDefault(seqNum) + new Vector2(0, tickNum * RisePerTick);
        tickNum += damp + SteadyTicks;
        damp = Math.Max(damp - 1, 0);
        return offset;
    }
}
