using Qirvane.Game.UI;

namespace Qirvane.Editors.Character;

/// <summary>One layer tab of the add popup.</summary>
public sealed class UILayerTab : UIObjTab
{
    public LayerTab m_eLayer;
}
