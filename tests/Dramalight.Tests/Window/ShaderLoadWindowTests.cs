using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>A shader that does not build is named in the log, where Raylib would fall back to flat colours without a word.</summary>
public sealed class ShaderLoadWindowTests : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public ShaderLoadWindowTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    static IEnumerable<string> Errors => Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    [SkippableFact]
    public void A_shader_that_does_not_compile_or_link_is_logged_by_name_and_the_games_own_all_build()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        using var platform = new RaylibPlatform();
        Assert.DoesNotContain(Errors, e => e.Contains("did not compile", StringComparison.Ordinal));

        var broken = new (string Name, string Fragment)[]
        {
            // A uniform and a function of the same name: it does not compile.
            ("lit, clash", """
                #version 330
                uniform vec3 shoulder;
                vec3 shoulder(vec3 c) { return c; }
                out vec4 finalColor;
                void main() { finalColor = vec4(shoulder(vec3(1.0)), 1.0); }
                """),
            // A function declared and never written: it compiles, but does not link.
            ("lit, unlinked", """
                #version 330
                vec3 tone(vec3 c);
                out vec4 finalColor;
                void main() { finalColor = vec4(tone(vec3(1.0)), 1.0); }
                """),
        };
        foreach (var (name, fragment) in broken)
        {
            ShaderLoader.Load(name, Vertex, fragment, "drawn flat", out bool valid);
            Assert.False(valid, name);
            Assert.Single(Errors, e => e == $"The shader \"{name}\" did not compile or link; drawn flat");
        }

        var good = ShaderLoader.Load("white", Vertex, "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(1.0); }\n", "-", out bool built);
        Assert.True(built);
        Raylib.UnloadShader(good);
        Assert.Equal(2, Errors.Count());
    }
}
