/*
 * Builds a complete glTF binary in memory, so tests need no model file. Build first appends the
 * vertex, skin and motion data to one buffer through Add, which returns an accessor index, then
 * writes a JSON tree that refers to those indices, and last joins both as two chunks behind a
 * header. The buffer must be finished before the JSON is, since the JSON states its length.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Dramalight.Engine.Tests.Assets;

/// <summary>
/// A glTF binary made in code: a "Root" node one metre along +X with a child "Tip" one metre up, and a
/// triangle skinned to both ("Tri" on node "Skin"). A motion "Swing" turns Root a quarter about +Z and back.
/// </summary>
static class TinyGlb
{
    /// <summary>
    /// Vertex 0 lies on Root and vertex 1 on Tip, so with the default joints both sit at the origin
    /// of the joint they follow.
    /// </summary>
    public static readonly Vector3[] Positions = [new(1, 0, 0), new(1, 1, 0), new(2, 0, 0)];

    /// <param name="joints">Per vertex, the joint each vertex follows (weight 1).</param>
    public static byte[] Build(byte[]? joints = null, bool withMotion = true, Action<JsonObject>? edit = null)
    {
        // Values index the skin's joints array, not the nodes: 0 is Root (node 1) and 1 is Tip
        // (node 2). Three entries are needed, one per vertex.
        joints ??= [0, 1, 0];
        var bin = new List<byte>();
        var views = new JsonArray();
        var accessors = new JsonArray();

        int Add(byte[] data, int componentType, int count, string type, JsonArray? min = null, JsonArray? max = null)
        {
            while (bin.Count % 4 != 0) bin.Add(0);
            // The offset is read after padding, so it is the aligned start: the indices end at
            // byte 102 and the next block starts at 104.
            views.Add(new JsonObject { ["buffer"] = 0, ["byteOffset"] = bin.Count, ["byteLength"] = data.Length });
            bin.AddRange(data);
            var accessor = new JsonObject { ["bufferView"] = views.Count - 1, ["componentType"] = componentType, ["count"] = count, ["type"] = type };
            if (min != null) { accessor["min"] = min; accessor["max"] = max; }
            accessors.Add(accessor);
            return accessors.Count - 1;
        }

        static byte[] Floats(params float[] f) => f.SelectMany(BitConverter.GetBytes).ToArray();

        int position = Add(Floats(Positions.SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray()), 5126, 3, "VEC3", [1, 0, 0], [2, 1, 0]);
        int joint = Add(joints.SelectMany(j => new byte[] { j, 0, 0, 0 }).ToArray(), 5121, 3, "VEC4");
        int weight = Add(Floats(1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0), 5126, 3, "VEC4");
        int index = Add([0, 0, 1, 0, 2, 0], 5123, 3, "SCALAR");
        // Inverse binds (column-major): Root sits at (1, 0, 0), Tip at (1, 1, 0).
        int inverseBind = Add(Floats(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -1, 0, 0, 1, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -1, -1, 0, 1), 5126, 2, "MAT4");
        // Sine and cosine of 45 degrees, half of the quarter turn, which makes (0, 0, s, s) the
        // quaternion for that turn about Z.
        float s = MathF.Sqrt(0.5f);
        // The four keys pair with the four turns below: unturned at 0, a quarter turn held from
        // 0.5 to 1.5, unturned again at 2.
        int times = Add(Floats(0, 0.5f, 1.5f, 2f), 5126, 4, "SCALAR", [0], [2]);
        int turns = Add(Floats(0, 0, 0, 1, 0, 0, s, s, 0, 0, s, s, 0, 0, 0, 1), 5126, 4, "VEC4");

        var gltf = new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0" },
            ["scene"] = 0,
            ["scenes"] = new JsonArray(new JsonObject { ["nodes"] = new JsonArray(0, 1) }),
            ["nodes"] = new JsonArray(
                new JsonObject { ["name"] = "Skin", ["mesh"] = 0, ["skin"] = 0 },
                new JsonObject { ["name"] = "Root", ["translation"] = new JsonArray(1, 0, 0), ["children"] = new JsonArray(2) },
                new JsonObject { ["name"] = "Tip", ["translation"] = new JsonArray(0, 1, 0) }),
            ["meshes"] = new JsonArray(new JsonObject
            {
                ["name"] = "Tri",
                ["primitives"] = new JsonArray(new JsonObject
                {
                    ["attributes"] = new JsonObject { ["POSITION"] = position, ["JOINTS_0"] = joint, ["WEIGHTS_0"] = weight },
                    ["indices"] = index,
                    ["material"] = 0,
                }),
            }),
            ["materials"] = new JsonArray(new JsonObject
            {
                ["name"] = "Paint",
                ["pbrMetallicRoughness"] = new JsonObject { ["baseColorFactor"] = new JsonArray(0.2140411, 1, 0, 0.5) },
                ["extras"] = new JsonObject { ["shader"] = "haircolor", ["_switch"] = 1, ["_TOPColor"] = new JsonArray(1, 0.5, 0), ["bad"] = "words" },
            }),
            ["skins"] = new JsonArray(new JsonObject { ["joints"] = new JsonArray(1, 2), ["inverseBindMatrices"] = inverseBind }),
            ["accessors"] = accessors,
            ["bufferViews"] = views,
        };
        // Without motion only this entry is missing; the times and turns stay in the buffer and
        // accessors.
        if (withMotion)
            gltf["animations"] = new JsonArray(new JsonObject
            {
                ["name"] = "Swing",
                ["samplers"] = new JsonArray(new JsonObject { ["input"] = times, ["output"] = turns, ["interpolation"] = "LINEAR" }),
                ["channels"] = new JsonArray(new JsonObject { ["sampler"] = 0, ["target"] = new JsonObject { ["node"] = 1, ["path"] = "rotation" } }),
            });
        while (bin.Count % 4 != 0) bin.Add(0);
        gltf["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = bin.Count });
        // Runs last before the tree becomes text, so a test can change any of the JSON; the binary
        // buffer stays as built.
        edit?.Invoke(gltf);

        // Spaces are valid JSON whitespace, so they can pad the chunk to a multiple of 4 without
        // changing its meaning.
        var json = Encoding.UTF8.GetBytes(gltf.ToJsonString()).ToList();
        while (json.Count % 4 != 0) json.Add((byte)' ');
        var glb = new List<byte>();
        void U32(int v) => glb.AddRange(BitConverter.GetBytes(v));
        // The total covers the 12-byte header and the 8 bytes of length and type before each
        // chunk.
        U32(0x46546C67); U32(2); U32(12 + 8 + json.Count + 8 + bin.Count);
        U32(json.Count); U32(0x4E4F534A); glb.AddRange(json);
        U32(bin.Count); U32(0x004E4942); glb.AddRange(bin);
        return glb.ToArray();
    }
}
