namespace Orvanta.Client.Avatar;

/// <summary>The weapon models in one hand of an avatar. Each holds a reference of its bundle.</summary>
internal sealed class WeaponHand
{
    private readonly List<(Node Model, string AssetName)> models = [];

    /// <summary>Null until a weapon set-up has looked for it, and again once the hand is emptied.</summary>
    public Node? Point { get; set; }

    /// <summary>The models that belong to a weapon set, with the item that each shows.</summary>
    public Dictionary<Node, Entity_Item.Param> Set { get; } = [];

    public IEnumerable<Renderer> Renderers =>
        models.SelectMany(held => held.Model.GetAllInChildren<Renderer>(includeInactive: true));

    public void Add(Node model, string assetName) => models.Add((model, assetName));

    public void ShowOnly(Func<Entity_Item.Param, bool> isAllowed)
    {
        foreach (var (model, item) in Set)
        {
            model.Active = isAllowed(item);
        }
    }

    public void Unload()
    {
        foreach (var (model, assetName) in models)
        {
            model.Active = false;
            model.Destroy();
            OrvantaAvatar.UnloadResource(OrvantaAvatar.AB_NAME_WEAPON, assetName);
        }

        models.Clear();
        Set.Clear();
        Point = null;
    }
}
