namespace Pilgrim.Engine;

/// <summary>Anything with an opacity that a fade can drive (groups, images, texts, sprites).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
