namespace Orvanta.Engine;

/// <summary>Reads a material, from a file of its own or from inside a model.</summary>
internal static class MaterialReader
{
    /// <summary>Attributes that start with an underscore are the material's named floats and colours.</summary>
    [AssetReader("Material")]
    public static Material Read(Markup markup, TemplateReader reader)
    {
        var material = new Material { Name = markup["name"] ?? "" };
        foreach (string name in markup.Attributes.Keys.Where(name => name.StartsWith('_')))
        {
            if (Color.TryParse(markup[name], out var color))
            {
                material.SetColor(name, color);
            }
            else
            {
                material.SetFloat(name, markup.Require<float>(name));
            }
        }

        return reader.Fill(material, markup);
    }
}
