namespace Orvanta.Client.UI;

/// <summary>Keeps its label as wide as the text, so that ornaments anchored to its ends keep their distance.</summary>
public sealed class OrvantaTextMeshDecorated : OrvantaTextMesh
{
    private const float Tolerance = 0.001f;

    [Authored] public Graphic? Left { get; set; }

    [Authored] public Graphic? Right { get; set; }

    [Authored] public int LeftMargin { get; set; }

    [Authored] public int RightMargin { get; set; }

    protected override void OnFrame()
    {
        float width = textMesh.PreferredWidth;
        if (Math.Abs(width - textMesh.RectNode.Width) < Tolerance)
        {
            return;
        }

        textMesh.RectNode.Width = width;
        Left?.RectNode.AnchoredPosition = new Vector2(-LeftMargin, 0);
        Right?.RectNode.AnchoredPosition = new Vector2(RightMargin, 0);
    }
}
