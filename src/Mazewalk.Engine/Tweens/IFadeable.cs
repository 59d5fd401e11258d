namespace Mazewalk.Engine.Tweens;

/// <summary>Something whose opacity can be faded: images, labels, canvas groups.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
