/*
 * Keeps a shader name and four property tables, one for each value type. Setters add or overwrite
 * an entry without checking it against the shader, and getters return a default when the name is
 * absent. The tables are independent, so one name can hold a colour and a float at once.
 */
namespace Dramalight.Engine;

/// <summary>A shader name and its named properties, readable without a GPU.</summary>
public sealed partial class Material : EngineObject
{
    readonly Dictionary<string, Color> _colors = new();
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, Texture?> _textures = new();
    readonly Dictionary<string, Vector4> _vectors = new();

    public Material(string shader) { this.shader = shader; name = shader; }
    /// <summary>
    /// The copy gets its own tables, so later sets on one material do not reach the other, but both
    /// refer to the same texture objects.
    /// </summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
    }

    /// <summary>
    /// Changing the shader leaves the stored properties and the material's name as they were.
    /// </summary>
    public string shader { get; set; }

    /// <summary>
    /// These two are shorthands for table entries, so SetColor("_Color", ...) changes what color
    /// returns.
    /// </summary>
    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture? mainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    public void SetColor(string property, Color value) => _colors[property] = value;
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.white;
    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.TryGetValue(property, out var f) ? f : 0f;
    public void SetTexture(string property, Texture? value) => _textures[property] = value;
    /// <summary>
    /// Null means either unset or set to null; HasProperty tells them apart, as it is true once a
    /// null has been stored.
    /// </summary>
    public Texture? GetTexture(string property) => _textures.TryGetValue(property, out var t) ? t : null;
    public void SetVector(string property, Vector4 value) => _vectors[property] = value;
    public Vector4 GetVector(string property) => _vectors.TryGetValue(property, out var v) ? v : Vector4.Zero;
    public bool HasProperty(string property) =>
        _colors.ContainsKey(property) || _floats.ContainsKey(property) || _textures.ContainsKey(property) || _vectors.ContainsKey(property);

    /// <summary>
    /// These are live views, not copies: later sets show through them, and adding a property while
    /// enumerating one breaks the enumeration.
    /// </summary>
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
}

public enum LightType { Directional, Point, Spot }
