/*
 * Compiles a vertex and a fragment source into one GL program and writes its uniforms by location.
 * Location finds a uniform, Use enables the program, and only then may Set be called: the setters
 * are static and write to whichever program is enabled at that moment, so a Set made before Use
 * lands in another one. Dispose frees the program.
 */
using Raylib_cs;

namespace Qirvane.Desktop.Graphics;

/// <summary>A compiled GLSL program and typed setters for its uniforms (a missing uniform is silently skipped by GL).</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly Shader m_shader;

    public ShaderProgram(string name, string vertex, string fragment)
    {
        m_shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // When a compile fails raylib can hand back its built-in default shader, so testing for 0
        // alone would let draws go on with the wrong program.
        if (m_shader.Id == 0 || m_shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile; the GL driver's log above says why.");
        Name = name;
    }

    public string Name { get; }

    public uint Id => m_shader.Id;

    public int Location(string uniform) => Raylib.GetShaderLocation(m_shader, uniform);

    public void Use() => Rlgl.EnableShader(m_shader.Id);

    public static void Set(int location, float value)
    {
        // The lookup gives -1 for a name the linked program does not use, and such a write stops
        // here.
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int location, int value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int location, System.Numerics.Vector2 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int location, System.Numerics.Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int location, System.Numerics.Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void Set(int location, in Engine.Maths.Matrix4 value)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, GlMatrix.From(value));
    }

    public void Dispose() => Raylib.UnloadShader(m_shader);
}
