namespace Orvanta.Client.UI;

/// <summary>A chest of the result screen: its model, and the place on the screen that opens it.</summary>
public sealed record TreasureCase(ChestContents Contents, Node Model, ParticleEmitter? Glow, Button Trigger)
{
    private const int PathGates = 3;

    public bool IsOpened { get; private set; }

    public void Appear()
    {
        Model.Active = true;
        Model.GetInChildren<Animator>()?.SetTrigger("Appear");
    }

    public void Open()
    {
        IsOpened = true;
        Trigger.Interactable = false;
        Model.GetInChildren<Animator>()?.SetTrigger("Open");
    }

    /// <summary>
    /// A reward's way out of the chest, through a random place between each pair of the trigger's marks.
    /// </summary>
    public List<Vector3> PathTo(Vector3 target)
    {
        float share = Rng.Cosmetic.NextSingle();
        Vector3 Mark(string name) => (Trigger.Node.Find(name) ?? Trigger.Node).Position;

        var gates = Enumerable.Range(1, PathGates)
            .Select(gate => Vector3.Lerp(Mark($"Path_1_R_{gate}"), Mark($"Path_1_L_{gate}"), share));
        return [.. gates, target];
    }
}
