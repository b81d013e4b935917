using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>Loads a shader program from its sources and says so, by name, when it does not build.</summary>
internal static class ShaderLoader
{
    /// <summary>
    /// The program, and whether it is the one asked for. Raylib tells of a stage that does not compile,
    /// or a program that does not link, only in its trace log at warning level (which the game keeps
    /// quiet) and hands back its default shader, which draws flat colours; here that is an error
    /// naming <paramref name="name"/> and what the game does instead.
    /// </summary>
    public static RlShader Load(string name, string vertexSource, string fragmentSource, string instead, out bool valid)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        valid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!valid) Debug.LogError($"The shader \"{name}\" did not compile or link; {instead}");
        return shader;
    }
}
