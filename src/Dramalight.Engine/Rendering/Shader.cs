namespace Dramalight.Engine;

/// <summary>
/// A shader by name. The backend lights every mesh softly; names starting with "Unlit" draw
/// the colour and texture as they are.
/// </summary>
public sealed class Shader
{
    Shader(string name) { this.name = name; }

    public string name { get; }

    /// <summary>A shader of that name; null (and an error) for an empty name.</summary>
    public static Shader? Find(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Debug.LogError("Shader.Find: empty shader name");
            return null;
        }
        return new Shader(name);
    }

    public static bool IsUnlit(string? shaderName) => shaderName != null && shaderName.StartsWith("Unlit", StringComparison.Ordinal);

    public override string ToString() => name;
}
