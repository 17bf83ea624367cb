/*
 * Chooses a light's shadow kind; a new Light starts with Soft.
 */
namespace Qirvane.Engine.Rendering;

public enum LightShadows
{
    None,
    Soft,
}
