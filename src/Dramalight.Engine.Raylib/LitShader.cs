using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// The lighting shader: a hemisphere ambient (sky above, warm ground below), one soft key light with a
/// wrapped falloff so shadows never go black, a faint highlight and rim, all lit at the vertices (they
/// change slowly across a surface and read the same there), and up to four point lights. The drawer
/// passes only the point lights whose range reaches a mesh; a mesh small beside their reach takes them
/// at its vertices too, a large one (a floor, a wall) takes them per pixel through the variant built with
/// <c>pixelPoints</c>. Back faces are culled, so only front faces are lit. Unlit materials use a plain
/// shader of their own. Two looks add a little to the pixels: hair runs from its crown colour to its
/// ends colour, and the face paints its makeup colours through the masks of its picture.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    // Shared by both stages: the vertices take the point lights in one variant, the pixels in the other.
    const string PointLightsSource = """
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointInverseRange[4];
        // Products in place of divisions and a square root: they run for every pixel of a large mesh.
        vec3 pointLights(vec3 n, vec3 position)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosition[i] - position;
                float inverse = inversesqrt(max(dot(d, d), 1e-8));
                float fade = clamp(1.0 - dot(d, d) * inverse * pointInverseRange[i], 0.0, 1.0);
                float lambert = max(dot(n, d) * inverse * (1.0 / 1.3) + 0.3 / 1.3, 0.0);
                light += pointColor[i] * lambert * fade * fade;
            }
            return light;
        }
        // A soft shoulder instead of a hard clip: bright faces keep their hue.
        vec3 shoulder(vec3 colour)
        {
            vec3 over = max(colour - 0.8, 0.0);
            return min(colour, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }
        // Without point lights per pixel or a look, the vertices fold the light into the tint, and a mesh
        // without a picture takes its whole colour there: its pixels only blend what the vertices give.
        #if !defined(PIXEL_POINTS) && !defined(HAIR) && !defined(MAKEUP)
        #define TINT_AT_VERTICES
        #endif

        """;

    const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec3 keyDirection;
        uniform vec3 keyColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        #ifdef TINT_AT_VERTICES
        #ifndef UNTEXTURED
        out vec2 fragTexCoord;
        out vec3 fragShine;
        #endif
        #else
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragShine;
        #endif
        #ifdef PIXEL_POINTS
        out vec3 fragPosition;
        out vec3 fragNormal;
        #endif
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toLight = -normalize(keyDirection);
            vec3 v = normalize(viewPos - position);
            float wrap = max((dot(n, toLight) + 0.45) / 1.45, 0.0);
            vec3 light = mix(groundColor, skyColor, n.y * 0.5 + 0.5) + keyColor * wrap;
            #ifdef PIXEL_POINTS
            fragPosition = position;
            fragNormal = n;
            #else
            light += pointLights(n, position);
            #endif
            // Powers by products: a software renderer's pow is many times dearer.
            float glint = max(dot(n, normalize(toLight + v)), 0.0);
            float glint8 = glint * glint; glint8 *= glint8; glint8 *= glint8;
            float highlight = glint8 * glint8 * glint8 * 0.12;
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.10;
            vec3 shine = keyColor * highlight + skyColor * rim;
            #ifdef TINT_AT_VERTICES
            vec4 tint = vertexColor * colDiffuse;
            #ifdef UNTEXTURED
            fragColor = vec4(shoulder(tint.rgb * light + shine), tint.a);
            #else
            fragColor = vec4(tint.rgb * light, tint.a);
            fragShine = shine;
            fragTexCoord = vertexTexCoord;
            #endif
            #else
            fragLight = light;
            fragShine = shine;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec4 fragColor;
        out vec4 finalColor;
        #ifdef TINT_AT_VERTICES
        #ifdef UNTEXTURED
        void main() { finalColor = fragColor; }
        #else
        in vec2 fragTexCoord;
        in vec3 fragShine;
        uniform sampler2D texture0;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(shoulder(texel.rgb + fragShine), texel.a);
        }
        #endif
        #else
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragShine;
        #ifdef PIXEL_POINTS
        in vec3 fragPosition;
        in vec3 fragNormal;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        #ifdef HAIR
        uniform vec4 topColor;
        uniform vec4 bottomColor;
        #endif
        #ifdef MAKEUP
        uniform float makeupOn;
        uniform vec4 browColor;
        uniform vec4 shadowColor;
        uniform vec4 blushColor;
        uniform vec4 lipColor;
        #endif
        void main()
        {
            #ifdef MAKEUP
            // The face picture: the bare face in one quarter, the brow, shadow and blush masks beside it,
            // the lip mask in the other half; the last quarter (the lashes) is drawn as it is.
            vec4 bare = texture(texture0, fragTexCoord);
            vec4 texel = bare;
            if (fragTexCoord.x < 0.5)
            {
                vec3 masks = texture(texture0, fragTexCoord + vec2(0.5, 0.0)).rgb;
                float lip = texture(texture0, vec2(fragTexCoord.x, fragTexCoord.y + (fragTexCoord.y > 0.5 ? -0.5 : 0.5))).r;
                float on = clamp(makeupOn, 0.0, 1.0);
                vec3 c = bare.rgb;
                c = mix(c, shadowColor.rgb * (0.45 + 0.55 * c), masks.g * 0.7 * on);
                c = mix(c, blushColor.rgb, masks.b * 0.38 * on);
                c = mix(c, browColor.rgb, masks.r * 0.92 * on);
                c = mix(c, lipColor.rgb * (0.78 + 0.3 * bare.r), lip * 0.9 * on);
                texel.rgb = c;
            }
            texel *= colDiffuse * fragColor;
            #elif defined(UNTEXTURED)
            vec4 texel = colDiffuse * fragColor;
            #else
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            #endif
            #ifdef HAIR
            // Crown to ends along v, with a faint sheen of strands round the head.
            texel.rgb *= mix(bottomColor.rgb, topColor.rgb, smoothstep(0.0, 1.0, fragTexCoord.y)) * (0.94 + 0.06 * sin(fragTexCoord.x * 420.0));
            #endif
            vec3 light = fragLight;
            #ifdef PIXEL_POINTS
            light += pointLights(normalize(fragNormal), fragPosition);
            #endif
            finalColor = vec4(shoulder(texel.rgb * light + fragShine), texel.a);
        }
        #endif
        """;

    readonly int _viewPos, _keyDirection, _keyColor, _sky, _ground, _pointCount, _pointPosition, _pointColor, _pointInverseRange;
    readonly int[] _looks;

    /// <param name="untextured">For meshes without a picture: the vertices give the whole colour.</param>
    public LitShader(bool pixelPoints, LitLook look = LitLook.Plain, bool untextured = false)
    {
        string defines = (pixelPoints ? "#define PIXEL_POINTS\n" : "") + (untextured ? "#define UNTEXTURED\n" : "") + look switch
        {
            LitLook.Hair => "#define HAIR\n",
            LitLook.Makeup => "#define MAKEUP\n",
            _ => "",
        };
        string header = "#version 330\n" + defines + PointLightsSource;
        Variant = "lit" + (pixelPoints ? ", point lights per pixel" : "") + (untextured ? ", untextured" : "") + (look == LitLook.Plain ? "" : ", " + look);
        bool plain = !pixelPoints && !untextured && look == LitLook.Plain;
        string instead = plain ? "meshes are drawn unlit" : "its meshes are lit by the plain variant";
        Shader = ShaderLoader.Load(Variant, header + VertexSource, header + FragmentSource, instead, out bool valid);
        Valid = valid;
        _viewPos = Location("viewPos");
        _keyDirection = Location("keyDirection");
        _keyColor = Location("keyColor");
        _sky = Location("skyColor");
        _ground = Location("groundColor");
        _pointCount = Location("pointCount");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointInverseRange = Location("pointInverseRange");
        Look = look;
        _looks = look switch
        {
            LitLook.Hair => [Location("topColor"), Location("bottomColor")],
            LitLook.Makeup => [Location("makeupOn"), Location("browColor"), Location("shadowColor"), Location("blushColor"), Location("lipColor")],
            _ => [],
        };
        SetAmbient(new Vector3(0.38f, 0.40f, 0.47f), new Vector3(0.30f, 0.27f, 0.27f));
    }

    public RlShader Shader { get; }
    public LitLook Look { get; }
    /// <summary>Which variant this is, as its errors name it.</summary>
    public string Variant { get; }
    public bool Valid { get; }

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetAmbient(Vector3 sky, Vector3 ground)
    {
        Raylib.SetShaderValue(Shader, _sky, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ground, ground, ShaderUniformDataType.Vec3);
    }

    /// <summary>The pass's view and key light, in OpenGL space (already mirrored).</summary>
    public void SetView(Vector3 viewPosition, Vector3 keyDirection, Vector3 keyColor)
    {
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _keyDirection, keyDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _keyColor, keyColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>The point lights that reach the next mesh, in OpenGL space.</summary>
    public void SetPoints(ReadOnlySpan<(Vector3 Position, Vector3 Color, float Range)> points)
    {
        int count = Math.Min(points.Length, MaxPointLights);
        Span<Vector3> positions = stackalloc Vector3[MaxPointLights];
        Span<Vector3> colors = stackalloc Vector3[MaxPointLights];
        Span<float> inverseRanges = stackalloc float[MaxPointLights];
        for (int i = 0; i < count; i++) { positions[i] = points[i].Position; colors[i] = points[i].Color; inverseRanges[i] = 1f / MathF.Max(points[i].Range, 0.001f); }
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        fixed (Vector3* p = positions) Raylib.SetShaderValueV(Shader, _pointPosition, p, ShaderUniformDataType.Vec3, MaxPointLights);
        fixed (Vector3* c = colors) Raylib.SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, MaxPointLights);
        fixed (float* r = inverseRanges) Raylib.SetShaderValueV(Shader, _pointInverseRange, r, ShaderUniformDataType.Float, MaxPointLights);
    }

    /// <summary>The material's own properties for the hair and makeup looks; the plain look takes none.</summary>
    public void SetLook(Material material)
    {
        switch (Look)
        {
            case LitLook.Hair:
                SetColor(_looks[0], material.GetColor("_TOPColor"));
                SetColor(_looks[1], material.GetColor("_BottomColor"));
                break;
            case LitLook.Makeup:
                Raylib.SetShaderValue(Shader, _looks[0], material.GetFloat("_switch"), ShaderUniformDataType.Float);
                SetColor(_looks[1], material.GetColor("_meimao_Color"));
                SetColor(_looks[2], material.GetColor("_yanying_Color"));
                SetColor(_looks[3], material.GetColor("_saihong_Color"));
                SetColor(_looks[4], material.GetColor("_zui_color"));
                break;
        }
    }

    void SetColor(int location, Color c) => Raylib.SetShaderValue(Shader, location, new Vector4(c.r, c.g, c.b, c.a), ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
