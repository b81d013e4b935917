using Raylib_cs;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// The UI's shader effects, each drawn over its command's quad:
/// <list type="bullet">
/// <item>"GuideMask": the command's colour everywhere except a hole, with a soft edge. Parameters
/// [shape, a, b, c, d] in canvas units: shape 0 is a round hole (centre x, centre y, radius, edge
/// softness), shape 1 a square one (left, bottom, right, top).</item>
/// <item>"RadialFill": the command's picture, only the part swept from the origin around the centre.
/// Parameters [amount 0..1, origin (0 bottom, 1 right, 2 top, 3 left), clockwise (1 or 0)].</item>
/// </list>
/// A shader that does not compile is reported once, when it is loaded, and its effect is left undrawn.
/// </summary>
internal sealed class UiEffects : IDisposable
{
    public const string GuideMask = "GuideMask";
    public const string RadialFill = "RadialFill";

    /// <summary>The soft edge of a square hole, in canvas units.</summary>
    const float SquareSoftness = 8f;

    // The quad's texture coordinates carry what the fragment needs: canvas points for the mask,
    // the picture's own coordinates for the fill.
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string MaskSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform int shape;
        uniform vec4 hole;
        uniform float softness;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragTexCoord;
            float d;
            if (shape == 0)
            {
                d = length(p - hole.xy) - hole.z;
            }
            else
            {
                vec2 lo = min(hole.xy, hole.zw);
                vec2 hi = max(hole.xy, hole.zw);
                vec2 q = abs(p - (lo + hi) * 0.5) - (hi - lo) * 0.5;
                d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0);
            }
            // Clear inside, the full shade a little way outside the edge.
            float shade = smoothstep(0.0, softness, d);
            // A faint warm ring where the shade begins leads the eye to the hole.
            float ring = exp(-pow((d - softness * 0.5) / max(softness * 0.35, 1.0), 2.0)) * 0.35;
            vec3 colour = mix(fragColor.rgb, vec3(1.0, 0.86, 0.62), ring);
            finalColor = vec4(colour, fragColor.a * max(shade, ring));
        }
        """;

    const string RadialSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 uvRect;
        uniform float amount;
        uniform int origin;
        uniform int clockwise;
        out vec4 finalColor;
        const float TAU = 6.28318530718;
        void main()
        {
            vec2 n = (fragTexCoord - uvRect.xy) / uvRect.zw - 0.5;
            vec2 s = origin == 0 ? vec2(0.0, -1.0) : origin == 1 ? vec2(1.0, 0.0) : origin == 2 ? vec2(0.0, 1.0) : vec2(-1.0, 0.0);
            float turn = atan(s.x * n.y - s.y * n.x, dot(s, n));
            float a = clockwise != 0 ? -turn : turn;
            if (a < 0.0) a += TAU;
            if (a > amount * TAU) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    readonly Program _mask, _radial;
    readonly int _maskShape, _maskHole, _maskSoftness;
    readonly int _radialUv, _radialAmount, _radialOrigin, _radialClockwise;
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    sealed class Program : IDisposable
    {
        public readonly RlShader Shader;
        public readonly bool Valid;

        public Program(string name, string fragment) =>
            Shader = ShaderLoader.Load("UI effect " + name, VertexSource, fragment, "that effect is not drawn", out Valid);

        public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

        public void Dispose()
        {
            if (Valid) Raylib.UnloadShader(Shader);
        }
    }

    public UiEffects()
    {
        _mask = new Program(GuideMask, MaskSource);
        _radial = new Program(RadialFill, RadialSource);
        _maskShape = _mask.Location("shape");
        _maskHole = _mask.Location("hole");
        _maskSoftness = _mask.Location("softness");
        _radialUv = _radial.Location("uvRect");
        _radialAmount = _radial.Location("amount");
        _radialOrigin = _radial.Location("origin");
        _radialClockwise = _radial.Location("clockwise");
    }

    /// <summary>Whether <paramref name="name"/> is an effect drawn here.</summary>
    public static bool Knows(string name) => name is GuideMask or RadialFill;

    /// <summary>
    /// Draws one effect command through <paramref name="quad"/> (corners bottom-left, top-left,
    /// top-right, bottom-right, each with its texture coordinate) with its shader bound.
    /// </summary>
    public void Draw(in UiCommand cmd, RlTexture texture, UiQuad quad)
    {
        var p = cmd.EffectParams ?? Array.Empty<float>();
        var color = RaylibConvert.ToRaylib(cmd.Color);
        if (cmd.Effect == GuideMask)
        {
            if (!_mask.Valid || !Enough(GuideMask, p, 5)) return;
            bool round = p[0] < 0.5f;
            Raylib.SetShaderValue(_mask.Shader, _maskShape, round ? 0 : 1, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_mask.Shader, _maskHole, new Vector4(p[1], p[2], p[3], p[4]), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_mask.Shader, _maskSoftness, round ? MathF.Max(p[4], 1f) : SquareSoftness, ShaderUniformDataType.Float);
            Begin(_mask);
            quad(texture, color, cmd.C0, cmd.C0, cmd.C1, cmd.C1, cmd.C2, cmd.C2, cmd.C3, cmd.C3);
            Raylib.EndShaderMode();
            return;
        }
        if (cmd.Effect == RadialFill)
        {
            if (!_radial.Valid || !Enough(RadialFill, p, 3)) return;
            var uv = cmd.Texture == null || cmd.Uv.width == 0 || cmd.Uv.height == 0 ? new Rect(0, 0, 1, 1) : cmd.Uv;
            Raylib.SetShaderValue(_radial.Shader, _radialUv, new Vector4(uv.x, uv.y, uv.width, uv.height), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_radial.Shader, _radialAmount, Math.Clamp(p[0], 0f, 1f), ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_radial.Shader, _radialOrigin, Math.Clamp((int)MathF.Round(p[1]), 0, 3), ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_radial.Shader, _radialClockwise, p[2] >= 0.5f ? 1 : 0, ShaderUniformDataType.Int);
            Begin(_radial);
            quad(texture, color,
                cmd.C0, new Vector2(uv.xMin, uv.yMin), cmd.C1, new Vector2(uv.xMin, uv.yMax),
                cmd.C2, new Vector2(uv.xMax, uv.yMax), cmd.C3, new Vector2(uv.xMax, uv.yMin));
            Raylib.EndShaderMode();
        }
    }

    // Uniforms hold for a whole batch: the quads queued before are drawn first, and ending the
    // shader mode draws this one before the next command can change them.
    static void Begin(Program program)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(program.Shader);
    }

    bool Enough(string effect, float[] parameters, int count)
    {
        if (parameters.Length >= count) return true;
        if (_reported.Add("params:" + effect))
            Debug.LogError($"The UI effect '{effect}' came with {parameters.Length} parameters where {count} are needed; it is not drawn");
        return false;
    }

    public void Dispose()
    {
        _mask.Dispose();
        _radial.Dispose();
    }
}

/// <summary>Draws one quad given its corners in canvas space with their texture coordinates.</summary>
internal delegate void UiQuad(RlTexture texture, Raylib_cs.Color color,
    Vector2 bl, Vector2 uvBl, Vector2 tl, Vector2 uvTl, Vector2 tr, Vector2 uvTr, Vector2 br, Vector2 uvBr);
