using Qirvane.Engine.Templates;

namespace Qirvane.Game.Content;

/// <summary>The entry of an equipment-model copy: a plain copy of the template, nothing more.</summary>
public sealed class ModelPool : ResourcePool
{
    public override void Instantiate(Template template) => m_objResource = template.Instantiate();
}
