namespace Orvanta.Engine;

/// <summary>A component that cameras draw with a list of materials.</summary>
public abstract class Renderer : Component, IDrawable
{
    [Authored(Optional = true)]
    private Material[] materials = [];

    private bool ownsMaterials;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Among see-through things of one queue, those of a lower order are drawn first.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>
    /// The materials as they are, perhaps shared with other renderers. Set the list back to change it.
    /// </summary>
    public Material[] SharedMaterials
    {
        get => [.. materials];
        set
        {
            materials = [.. value];
            ownsMaterials = false;
        }
    }

    /// <summary>This renderer's own copies, made at the first use. Set the list back to change it.</summary>
    public Material[] Materials
    {
        get
        {
            if (!ownsMaterials)
            {
                materials = Array.ConvertAll(materials, material => new Material(material));
                ownsMaterials = true;
            }

            return [.. materials];
        }

        // An asset that others may use is copied; a copy that the caller made is kept, so that it can be animated.
        set
        {
            materials = Array.ConvertAll(value, material => material.IsCopy ? material : new Material(material));
            ownsMaterials = true;
        }
    }

    public Material SharedMaterial
    {
        get => materials[0];
        set => SharedMaterials = [value, .. materials.Skip(1)];
    }

    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. materials.Skip(1)];
    }

    protected ReadOnlySpan<Material> CurrentMaterials => materials;

    public abstract void Draw(CameraPass pass);

    protected override void OnActivated() => Graphics.Add(this);

    protected override void OnDeactivated() => Graphics.Remove(this);
}
