/*
 * Chooses how a material blends; MaterialFile stores the member names as text.
 */
namespace Qirvane.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    AlphaBlend,
    Additive,
}
