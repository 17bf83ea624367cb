/*
 * Asks a shader program for the location of each uniform by name at construction, so that draws
 * can set values without looking names up again. Locations belong to one linked program, so
 * LitPrograms makes a separate instance for each variant it builds, and values must be set through
 * the instance whose program is in use. The strings have to match the names in the shader sources,
 * so a uniform renamed there must be renamed here.
 */
namespace Qirvane.Desktop.Graphics;

/// <summary>Uniform locations of a mesh program (lit or unlit), looked up once.</summary>
sealed class MeshUniforms(ShaderProgram program)
{
    /// <summary>
    /// Kept beside its locations so that whoever holds them can reach the program too; LitPrograms
    /// disposes its variants through this field.
    /// </summary>
    public readonly ShaderProgram Program = program;
    public readonly int Model = program.Location("u_model");
    public readonly int NormalMatrix = program.Location("u_normalMatrix");
    public readonly int ViewProjection = program.Location("u_viewProjection");
    public readonly int LightViewProjection = program.Location("u_lightViewProjection");
    public readonly int Texture = program.Location("u_texture");
    public readonly int ShadowMap = program.Location("u_shadowMap");
    public readonly int Colour = program.Location("u_colour");
    public readonly int SunDirection = program.Location("u_sunDirection");
    public readonly int SunColour = program.Location("u_sunColour");
    public readonly int Ambient = program.Location("u_ambient");
    public readonly int CameraPosition = program.Location("u_cameraPosition");
    public readonly int RimColour = program.Location("u_rimColour");
    public readonly int Rim = program.Location("u_rim");
    public readonly int Flash = program.Location("u_flash");
    public readonly int Dissolve = program.Location("u_dissolve");
    public readonly int FogStart = program.Location("u_fogStart");
    public readonly int FogEnd = program.Location("u_fogEnd");
    public readonly int FogColour = program.Location("u_fogColour");
    public readonly int SkyTop = program.Location("u_skyTop");
    public readonly int SkyHorizon = program.Location("u_skyHorizon");
    public readonly int Saturation = program.Location("u_saturation");
    public readonly int ShadowShift = program.Location("u_shadowShift");
    public readonly int Additive = program.Location("u_additive");
    public readonly int TextMask = program.Location("u_textMask");
}
