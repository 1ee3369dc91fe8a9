namespace Orvanta.Client;

/// <summary>A place where an NPC can stand.</summary>
public partial class SceneNpc : Component
{
    public int npcPos { get; }

    public bool IsDone => true;

    public void Setup(List<Entity_Npc.Param>? rows)
    {
    }
}
