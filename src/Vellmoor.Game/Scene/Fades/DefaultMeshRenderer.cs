using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Gives its object's mesh a material of its own, so that its look changes for it alone.</summary>
public sealed class DefaultMeshRenderer : SceneComponent
{
    public Material DefaultMaterial = new(Shading.AlphaBlended);
    public Texture? Texture;
    public Rgba Color = Rgba.White;
    public float RepeatX = 1, RepeatY = 1;

    private Material? _instanceMaterial;

    public Material InstanceMaterial => _instanceMaterial ??= MakeMaterial();

    public void RemakeMaterial()
    {
        Owner.Get<MeshRenderer>().SharedMaterial = _instanceMaterial = null;
        UpdateValues();
    }

    /// <summary>Starts over in plain white.</summary>
    public void Reset()
    {
        Color = Rgba.White;
        RemakeMaterial();
    }

    public void UpdateValues()
    {
        SetValues(Texture, Color);
        InstanceMaterial.TextureScale = new Vector2(RepeatX, RepeatY);
    }

    /// <summary>Shows a share of <see cref="Color"/>'s own alpha, which stays as it is.</summary>
    public void SetAlpha(float alpha) => InstanceMaterial.Color = Color with { A = Color.A * alpha };

    public void SetValues(Texture? texture, Rgba color)
    {
        SetValues(texture);
        SetValues(color);
    }

    public void SetValues(Texture? texture) => InstanceMaterial.MainTexture = Texture = texture;

    public void SetValues(Rgba color) => InstanceMaterial.Color = Color = color;

    protected override void Awake() => RemakeMaterial();

    private Material MakeMaterial()
    {
        var renderer = Owner.Get<MeshRenderer>();
        var material = (renderer.SharedMaterial ?? DefaultMaterial).Copy();
        (material.Name, material.Color, material.MainTexture) = ("Code Generated Material", Color, Texture);
        return renderer.SharedMaterial = material;
    }
}
