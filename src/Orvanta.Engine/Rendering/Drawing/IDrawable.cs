namespace Orvanta.Engine;

/// <summary>Something in the 3D world that cameras draw once it is given to <see cref="Graphics.Add"/>.</summary>
public interface IDrawable
{
    /// <summary>Its layer decides which cameras see it.</summary>
    Node Node { get; }

    void Draw(CameraPass pass);
}
