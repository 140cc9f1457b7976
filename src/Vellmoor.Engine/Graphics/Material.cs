namespace Vellmoor.Engine.Graphics;

/// <summary>How a texture and a colour become pixels on the screen.</summary>
public enum Shading
{
    /// <summary>The texture times the vertex colour, blended by its alpha.</summary>
    AlphaBlended,

    /// <summary>The texture times the vertex colour, covering whatever lies below.</summary>
    Opaque,

    /// <summary>The texture's silhouette in the material's colour. The vertex colour is ignored.</summary>
    Highlight,
}

/// <summary>A shading with the texture and colour that the next draw uses.</summary>
public sealed class Material(Shading shading)
{
    public Shading Shading { get; } = shading;

    /// <summary>Without one, the material draws plain white.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>The glow colour of <see cref="Shading.Highlight"/>, and the tint of a scene's mesh.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    public string Name { get; set; } = "";

    /// <summary>How many times the texture repeats across a scene's mesh.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>How far the texture is shifted on a scene's mesh, in texture sizes.</summary>
    public Vector2 TextureOffset { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
