using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The new-spawn popup: the index of the spawn to add.</summary>
public class UINewSpawn : UIToolPopup
{
    public const string Prompt = "스폰 인덱스를 입력하세요.(1~10)";

    public TextInput? m_UIInput;

    public Action<int>? OnAddSpawnEvent;

    public override int GetPopUIID() => (int)UI_Tool_ID.UI_NewSpawn;

    public override void SetLocalize()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RUITools.SetLabelText(m_UIInput?.PromptLabel, Prompt);
        if (m_UIInput is not null) m_UIInput.Accepts = NumberInput.Count;
    }

    public void SetEvent(Action<int>? addSpawnEvent) => OnAddSpawnEvent = addSpawnEvent;

    /// <summary>An empty input keeps the popup open; any other adds that spawn. The field takes digits only.</summary>
    public void OnClickOK()
    {
        var text = m_UIInput?.Text ?? string.Empty;
        if (text.Length == 0) return;
        OnAddSpawnEvent?.Invoke(text.ToInt());
        Close();
    }
}
