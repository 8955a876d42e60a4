using System.Collections.Concurrent;
using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// An SkSL effect with named values and textures. It works in the sprite's pixels, y down, and is given
/// <c>shader _Main</c> (the sprite), <c>float2 _Size</c> and <c>float _Time</c> if it declares them.
/// </summary>
public sealed class Material : Asset
{
    private static readonly ConcurrentDictionary<string, (SKRuntimeEffect? Effect, string Errors)> Compiled = new();

    [Authored] private string _shader = null!;
    [Authored] private Dictionary<string, float[]> _values = [];
    private Dictionary<string, Texture> _textures = [];

    /// <summary>How many of the sprite's pixels the effect reaches beyond its edges.</summary>
    public float Overhang { get; init; }

    private SKRuntimeEffect Effect =>
        field ??= Compiled.GetOrAdd(_shader, Compile) switch
        {
            ({ } effect, _) => effect,
            (_, var errors) => throw new ContentException(Source, errors),
        };

    public float this[string name]
    {
        get => _values.TryGetValue(name, out var value) ? value[0] : 0;
        set => Set(name, value);
    }

    /// <summary>Sets a float or a vector. A name that the effect lacks is kept, and changes nothing.</summary>
    public void Set(string name, params ReadOnlySpan<float> value)
    {
        if (_values.TryGetValue(name, out var stored) && stored.Length == value.Length)
            value.CopyTo(stored);
        else
            _values[name] = [.. value];
    }

    public void Set(string name, Texture texture) => _textures[name] = texture;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>A material of the same effect whose values can be changed on their own.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy._values = _values.ToDictionary(value => value.Key, value => value.Value.ToArray());
        copy._textures = new(_textures);
        return copy;
    }

    public override IEnumerable<ContentException> FindMistakes() => _values.Keys
        .Except(Effect.Uniforms)
        .Select(name => new ContentException(Source, $"the shader has no value '{name}'"));

    internal SKShader MakeShader(Sprite sprite, float time)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Effect);
        foreach (var name in Effect.Uniforms)
        {
            if (name == "_Size")
                uniforms[name] = new SKSize(sprite.Size.X, sprite.Size.Y);
            else if (name == "_Time")
                uniforms[name] = time;
            else if (_values.TryGetValue(name, out var value))
                uniforms[name] = value.Length == 1 ? value[0] : (SKRuntimeEffectUniform)value;
        }

        using var children = new SKRuntimeEffectChildren(Effect);
        var inputs = Effect.Children.Select(name => Stretch(TextureFor(name, sprite), sprite.Size)).ToList();
        foreach (var (name, input) in Effect.Children.Zip(inputs))
            children[name] = input;

        // Left to the collector, the inputs would keep a copy of a render target for every frame that changed it.
        var shader = Effect.ToShader(uniforms, children);
        inputs.ForEach(input => input.Dispose());
        return shader;
    }

    private static (SKRuntimeEffect?, string) Compile(string source) =>
        (SKRuntimeEffect.CreateShader(source, out var errors), errors);

    private Texture? TextureFor(string name, Sprite sprite) => GetTexture(name)
        ?? (name == "_Main"
            ? sprite.Texture
            : sprite.SecondaryTextures.FirstOrDefault(each => each.Name == name).Texture);

    // A render target goes without mip levels, which would have to be made again whenever it changes.
    private static SKShader Stretch(Texture? texture, Vector2 size) => texture?.Image is { } image
        ? image.ToShader(
            SKShaderTileMode.Decal,
            SKShaderTileMode.Decal,
            texture is RenderTarget ? new SKSamplingOptions(SKFilterMode.Linear) : Painter.Sampling,
            SKMatrix.CreateScale(size.X / image.Width, size.Y / image.Height))
        : SKShader.CreateEmpty();
}
