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

    /// <summary>The value that the effect's time is scaled by: while it is 0, the time changes nothing.</summary>
    [Authored] private string? _timedBy;
    private Dictionary<string, Texture> _textures = [];
    private Made? _made;
    private int _version;

    /// <summary>How many of the sprite's pixels the effect reaches beyond its edges.</summary>
    public float Overhang { get; init; }

    private IReadOnlyList<string> Uniforms => field ??= [.. Effect.Uniforms];
    private IReadOnlyList<string> Children => field ??= [.. Effect.Children];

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
        if (_values.TryGetValue(name, out var stored) && value.SequenceEqual(stored))
            return;

        if (stored?.Length == value.Length)
            value.CopyTo(stored);
        else
            _values[name] = [.. value];
        _version++;
    }

    public void Set(string name, Texture texture)
    {
        _textures[name] = texture;
        _version++;
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>A material of the same effect whose values can be changed on their own.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy._made = null;
        copy._values = _values.ToDictionary(value => value.Key, value => value.Value.ToArray());
        copy._textures = new(_textures);
        return copy;
    }

    public override IEnumerable<ContentException> FindMistakes() => _values.Keys
        .Concat(_timedBy is null ? [] : [_timedBy])
        .Except(Uniforms)
        .Select(name => new ContentException(Source, $"the shader has no value '{name}'"));

    /// <summary>A number that changes whenever the effect draws differently, but for its sprite's pixels.</summary>
    internal int Appearance(float time)
    {
        var appearance = new HashCode();
        appearance.Add(this);
        appearance.Add(_version);
        appearance.Add(Uniforms.Contains("_Time") && (_timedBy is null || this[_timedBy] != 0) ? time : 0);
        foreach (var texture in _textures.Values)
            appearance.Add(texture.Image);
        return appearance.ToHashCode();
    }

    /// <summary>A number that changes whenever a value or an input's pixels do, whatever the time.</summary>
    internal int Inputs
    {
        get
        {
            var inputs = new HashCode();
            foreach (var (name, value) in _values)
            {
                inputs.Add(name);
                foreach (var number in value)
                    inputs.Add(number);
            }

            foreach (var texture in _textures.Values)
                inputs.Add(texture.Image);
            return inputs.ToHashCode();
        }
    }

    /// <summary>The shader for a sprite at a moment, which stays the material's own.</summary>
    /// <remarks>
    /// Most effects are drawn the same frame after frame, and making a shader costs kilobytes of garbage, so the
    /// last one is kept until the sprite, a value, an input's pixels or, for an effect that reads it, the time
    /// change. Even then only what changed is made again: the mask that erasing paints every frame, for one.
    /// </remarks>
    internal SKShader Shader(Sprite sprite, float time)
    {
        if (_made is not { } made || made.Sprite != sprite || made.Version != _version)
        {
            _made?.Dispose();
            _made = made = Make(sprite);
        }

        var isStale = FollowInputs(made, sprite) || made.Shader is null;
        if (Uniforms.Contains("_Time") && made.Time != time)
        {
            made.Uniforms["_Time"] = made.Time = time;
            isStale = true;
        }

        if (isStale)
        {
            made.Shader?.Dispose();
            made.Shader = Effect.ToShader(made.Uniforms, made.Children);
        }

        return made.Shader!;
    }

    /// <summary>Makes the inputs whose pixels have changed again, and answers whether there were any.</summary>
    private bool FollowInputs(Made made, Sprite sprite)
    {
        var changed = false;
        for (var i = 0; i < Children.Count; i++)
        {
            var texture = TextureFor(Children[i], sprite);
            if (made.Inputs[i] is not null && texture?.Image == made.Images[i])
                continue;

            made.Inputs[i]?.Dispose();
            made.Images[i] = texture?.Image;
            made.Children[Children[i]] = made.Inputs[i] = Stretch(texture, sprite.Size);
            changed = true;
        }

        return changed;
    }

    private Made Make(Sprite sprite)
    {
        var made = new Made(sprite, _version, new SKRuntimeEffectUniforms(Effect), new SKRuntimeEffectChildren(Effect))
        {
            Images = new SKImage?[Children.Count],
            Inputs = new SKShader?[Children.Count],
        };
        foreach (var name in Uniforms)
        {
            if (name == "_Size")
                made.Uniforms[name] = new SKSize(sprite.Size.X, sprite.Size.Y);
            else if (_values.TryGetValue(name, out var value))
                made.Uniforms[name] = value.Length == 1 ? value[0] : (SKRuntimeEffectUniform)value;
        }

        return made;
    }

    private static (SKRuntimeEffect?, string) Compile(string source) =>
        (SKRuntimeEffect.CreateShader(source, out var errors), errors);

    private Texture? TextureFor(string name, Sprite sprite)
    {
        if (GetTexture(name) is { } own)
            return own;
        if (name == "_Main")
            return sprite.Texture;

        // Without an enumerator, which would be garbage on every draw.
        for (var i = 0; i < sprite.SecondaryTextures.Count; i++)
        {
            if (sprite.SecondaryTextures[i] is var (each, texture) && each == name)
                return texture;
        }

        return null;
    }

    // A render target goes without mip levels, which would have to be made again whenever it changes.
    private static SKShader Stretch(Texture? texture, Vector2 size) => texture?.Image is { } image
        ? image.ToShader(
            SKShaderTileMode.Decal,
            SKShaderTileMode.Decal,
            texture is RenderTarget ? new SKSamplingOptions(SKFilterMode.Linear) : Painter.Sampling,
            SKMatrix.CreateScale(size.X / image.Width, size.Y / image.Height))
        : SKShader.CreateEmpty();

    /// <summary>A shader, and what it was made from.</summary>
    private sealed class Made(
        Sprite sprite, int version, SKRuntimeEffectUniforms uniforms, SKRuntimeEffectChildren children) : IDisposable
    {
        public Sprite Sprite => sprite;
        public int Version => version;
        public SKRuntimeEffectUniforms Uniforms => uniforms;
        public SKRuntimeEffectChildren Children => children;
        public SKImage?[] Images { get; init; } = [];
        public SKShader?[] Inputs { get; init; } = [];
        public float Time { get; set; } = float.NaN;
        public SKShader? Shader { get; set; }

        // Left to the collector, the inputs would keep a copy of a render target for every frame that changed it.
        public void Dispose()
        {
            Shader?.Dispose();
            Array.ForEach(Inputs, input => input?.Dispose());
            uniforms.Dispose();
            children.Dispose();
        }
    }
}
