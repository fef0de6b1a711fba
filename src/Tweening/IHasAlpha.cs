namespace Tweening;

/// <summary>Anything with an opacity in 0..1 that can be faded.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
