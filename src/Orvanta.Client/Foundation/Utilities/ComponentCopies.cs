namespace Orvanta.Client.Foundation;

/// <summary>Makes the rows of a list from a hidden model.</summary>
public static class ComponentCopies
{
    /// <summary>A shown copy of the model's node at the end of the parent.</summary>
    public static T ShowCopy<T>(this T model, Node? parent)
        where T : Component
    {
        Node copy = model.Node.Instantiate(parent);
        copy.Active = true;
        return copy.Require<T>();
    }
}
