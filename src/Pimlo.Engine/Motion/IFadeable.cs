namespace Pimlo.Engine;

/// <summary>Something whose opacity can be tweened.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
