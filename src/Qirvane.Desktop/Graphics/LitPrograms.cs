using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The lit program in each variant a draw may need, built the first time a draw needs it: whether it dissolves, has a
/// texture, takes the sun's shadows, has rim light, flashes or is graded. A draw without them pays nothing for them.
/// </summary>
sealed class LitPrograms : IDisposable
{
    readonly MeshUniforms?[] m_programs = new MeshUniforms?[(int)LitParts.All + 1];

    /// <summary>What a draw of <paramref name="material"/> by <paramref name="renderer"/> uses of the lit program.</summary>
    public static LitParts PartsOf(Material material, MeshRenderer renderer, bool shadows, bool screenCamera)
    {
        var parts = LitParts.None;
        if (material.Dissolve > 0f) parts |= LitParts.Dissolving;
        if (material.MainTexture is not null) parts |= LitParts.Textured;
        if (shadows && renderer.ReceiveShadows) parts |= LitParts.Shadowed;
        if (renderer.IsBody && RenderSettings.RimStrength != 0f) parts |= LitParts.Rim;
        if (material.Flash > 0f) parts |= LitParts.Flash;
        // Screens show their models in full colour.
        if (!screenCamera && RenderSettings.Saturation > 0f) parts |= LitParts.Graded;
        return parts;
    }

    public MeshUniforms For(LitParts parts) =>
        m_programs[(int)parts] ??= new MeshUniforms(new ShaderProgram("lit", ShaderSources.MeshVertex, ShaderSources.LitFragment(parts)));

    public void Dispose()
    {
        foreach (var program in m_programs) program?.Program.Dispose();
    }
}
