using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The lit program in each variant a draw may need, built the first time a draw needs it: whether it dissolves, has a
/// texture, takes the sun's shadows, has rim light, flashes or is graded. A draw without them pays nothing for them,
/// but for the flash on draws with rim light (<see cref="RimTakesFlash"/>).
/// </summary>
sealed class LitPrograms : IDisposable
{
    readonly MeshUniforms?[] m_programs = new MeshUniforms?[(int)LitParts.All + 1];

    /// <summary>
    /// Whether a draw with rim light takes the flash too, flashing or not (true), or only while it flashes. Bodies are
    /// the draws that flash, and a small part of the picture, so the flash costs them little; a variant of its own for
    /// the flashing ones cost as much of the renderer's memory as any other (about 1.5 MB each, and twice that while
    /// the world is grey), and a flash of nought leaves every colour as it was.
    /// </summary>
    internal bool RimTakesFlash { get; set; } = true;

    /// <summary>What a draw of <paramref name="material"/> by <paramref name="renderer"/> uses of the lit program.</summary>
    public LitParts PartsOf(Material material, MeshRenderer renderer, bool shadows, bool screenCamera)
    {
        var parts = LitParts.None;
        if (material.Dissolve > 0f) parts |= LitParts.Dissolving;
        if (material.MainTexture is not null) parts |= LitParts.Textured;
        if (shadows && renderer.ReceiveShadows) parts |= LitParts.Shadowed;
        if (renderer.IsBody && RenderSettings.RimStrength != 0f) parts |= LitParts.Rim;
        // A mask rather than HasFlag, which boxes in a method's first, quick compile: this runs for every draw.
        if (material.Flash > 0f || (RimTakesFlash && (parts & LitParts.Rim) != 0)) parts |= LitParts.Flash;
        // Screens show their models in full colour.
        if (!screenCamera && RenderSettings.Saturation > 0f) parts |= LitParts.Graded;
        return parts;
    }

    public MeshUniforms For(LitParts parts) =>
        m_programs[(int)parts] ??= new MeshUniforms(new ShaderProgram("lit", ShaderSources.MeshVertex, ShaderSources.LitFragment(parts)));

    /// <summary>Whether the variant for <paramref name="parts"/> has been built.</summary>
    internal bool Holds(LitParts parts) => m_programs[(int)parts] is not null;

    public void Dispose()
    {
        foreach (var program in m_programs) program?.Program.Dispose();
    }
}
