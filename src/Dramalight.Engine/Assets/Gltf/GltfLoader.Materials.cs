/*
 * Converts glTF materials and their pictures into engine materials. MaterialOf is the way in: it
 * sets the base colour and texture, then lets the extras add to or replace them. Materials and
 * textures are remembered in the Build by their index in the file, so meshes that share a material
 * get the same object, and a change to it shows on all of them.
 */
using System.Text.Json.Nodes;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Dramalight.Engine;

internal static partial class GltfLoader
{
    /// <summary>
    /// The engine material of a glTF material, made once per file: base colour as "_Color", its picture
    /// as "_MainTex". The material's extras name the shader ("shader") and any further named
    /// properties: a number is a float, a list of three or four numbers a colour.
    /// </summary>
    static Material MaterialOf(GltfMaterial source, Build load)
    {
        if (load.Materials.TryGetValue(source.LogicalIndex, out var made)) return made;
        var where = $"materials[{source.LogicalIndex}] '{source.Name}'";
        var material = new Material(source.Unlit ? "Unlit" : Primitives.DefaultShaderName) { name = source.Name ?? $"Material {source.LogicalIndex}" };
        var baseColor = source.FindChannel("BaseColor");
        if (baseColor is { } channel)
        {
            var c = channel.Color;
            // glTF keeps colour factors linear; the game's colours are as the eye sees them.
            material.color = new Color(ToDisplay(c.X), ToDisplay(c.Y), ToDisplay(c.Z), c.W);
            if (channel.Texture != null) material.mainTexture = TextureOf(channel.Texture, load, where);
        }
        // Runs after the base colour is set, so a "_Color" or "shader" in the extras replaces what
        // the glTF material gave.
        ReadExtras(source.Extras, material, load.Display, where);
        load.Materials[source.LogicalIndex] = material;
        return material;
    }

    /// <summary>
    /// Applies the sRGB curve, which is straight near black and a power above: 0.002 becomes about
    /// 0.026 and 0.5 about 0.735. Input outside 0 to 1 is clamped first. Alpha is not a colour, so
    /// the caller leaves it as it is.
    /// </summary>
    static float ToDisplay(float linear)
    {
        linear = Math.Clamp(linear, 0f, 1f);
        return linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
    }

    static Texture2D? TextureOf(SharpGLTF.Schema2.Texture texture, Build load, string where)
    {
        if (load.Textures.TryGetValue(texture.LogicalIndex, out var made)) return made;
        Texture2D? result = null;
        var image = texture.PrimaryImage?.Content;
        var bytes = image?.Content.ToArray();
        if (bytes == null || !ImageHeader.TryReadSize(bytes, out int width, out int height))
            Debug.LogError($"{load.Display}: {where}: textures[{texture.LogicalIndex}]: not a PNG or JPEG picture; drawn without it");
        else result = Texture2D.FromEncoded(bytes, width, height, texture.PrimaryImage!.Name ?? texture.Name ?? $"Texture {texture.LogicalIndex}");
        // A null is stored for a bad picture as well, so materials sharing it log the error once
        // and are drawn without it.
        load.Textures[texture.LogicalIndex] = result;
        return result;
    }

    /// <summary>
    /// Colours given here are used as written, without ToDisplay: [1, 0.5, 0] becomes exactly that
    /// with an alpha of 1. An entry that fits no form is logged and the rest are still read.
    /// </summary>
    static void ReadExtras(JsonNode? extras, Material material, string display, string where)
    {
        if (extras is not JsonObject properties) return;
        foreach (var (key, value) in properties)
        {
            if (key == "shader" && value is JsonValue s && s.TryGetValue(out string? shader)) { material.shader = shader; continue; }
            if (value is JsonValue v && v.TryGetValue(out double number)) { material.SetFloat(key, (float)number); continue; }
            if (value is JsonArray list && list.Count is 3 or 4 && TryNumbers(list, out var n))
            {
                material.SetColor(key, new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1f));
                continue;
            }
            Debug.LogError($"{display}: {where}: extras.{key}: expects a number, a colour [r, g, b(, a)] or, for \"shader\", a name; left out");
        }
    }

    /// <summary>
    /// Stops at the first item that isn't a number, leaving the array partly filled, so the numbers
    /// count only when the result is true.
    /// </summary>
    static bool TryNumbers(JsonArray list, out float[] numbers)
    {
        numbers = new float[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not JsonValue v || !v.TryGetValue(out double d)) return false;
            numbers[i] = (float)d;
        }
        return true;
    }
}
