using Engine.Core;
using Engine.Renderers;

namespace OrbitCore;

/// <summary>
/// Sets the fill colour ("_FillColor") and fill phase ("_FillPhase") of its object's mesh through a property block.
/// Values written without a hand-over stay invisible until the next <see cref="ApplyPropertyBlock()"/>.
/// </summary>
public sealed class MPBFillColor : Component
{
    public static readonly int FillColorId = MaterialPropertyBlock.PropertyToId("_FillColor");
    public static readonly int FillPhaseId = MaterialPropertyBlock.PropertyToId("_FillPhase");

    public Color color;
    public float phase;

    private MeshRenderer? renderer;
    private MaterialPropertyBlock? block;

    protected override void Awake()
    {
        renderer = GetComponent<MeshRenderer>();
        block = new MaterialPropertyBlock();
    }

    public void SetProperty(Color fillColor) => block?.SetColor(FillColorId, fillColor);

    public void SetProperty(float fillPhase) => block?.SetFloat(FillPhaseId, fillPhase);

    public void SetProperty(Color fillColor, float fillPhase)
    {
        SetProperty(fillColor);
        SetProperty(fillPhase);
    }

    /// <summary>Hands the block to the mesh renderer.</summary>
    public void ApplyPropertyBlock()
    {
        if (renderer is { IsDestroyed: false } && block is not null) renderer.SetPropertyBlock(block);
    }

    public void ApplyPropertyBlock(Color fillColor, float fillPhase)
    {
        SetProperty(fillColor, fillPhase);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock(Color fillColor)
    {
        SetProperty(fillColor);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock(float fillPhase)
    {
        SetProperty(fillPhase);
        ApplyPropertyBlock();
    }

    /// <summary>Writes <see cref="color"/> and <see cref="phase"/> and hands the block over.</summary>
    public void ApplyComponentPropertyBlock() => ApplyPropertyBlock(color, phase);

    protected override void OnDestroy()
    {
        block?.Clear();
        block = null;
    }
}
