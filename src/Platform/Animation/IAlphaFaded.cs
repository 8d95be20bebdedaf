namespace Platform.Animation;

/// <summary>Something with an alpha multiplier that clips can fade (UI graphics implement it).</summary>
public interface IAlphaFaded
{
    float canvasAlpha { get; set; }
}
