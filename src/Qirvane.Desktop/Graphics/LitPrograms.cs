namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The lit program in each variant a draw may need, built the first time a draw needs it: whether it dissolves, has a
/// texture, takes the sun's shadows and has rim light. A draw with no texture, shadow or rim then pays nothing for them.
/// </summary>
sealed class LitPrograms : IDisposable
{
    readonly MeshUniforms?[] m_programs = new MeshUniforms?[16];

    public MeshUniforms For(bool dissolving, bool textured, bool shadowed, bool rim)
    {
        var key = (dissolving ? 1 : 0) | (textured ? 2 : 0) | (shadowed ? 4 : 0) | (rim ? 8 : 0);
        return m_programs[key] ??= new MeshUniforms(new ShaderProgram(
            "lit", ShaderSources.MeshVertex, ShaderSources.LitFragment(dissolving, textured, shadowed, rim)));
    }

    public void Dispose()
    {
        foreach (var program in m_programs) program?.Program.Dispose();
    }
}
