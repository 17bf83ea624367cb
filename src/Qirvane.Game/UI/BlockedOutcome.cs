namespace Qirvane.Game.UI;

/// <summary>
/// The input block and the pending outcome of an effect sequence. <see cref="Begin"/> raises the block and keeps the
/// outcome; <see cref="Release"/> lowers the block; <see cref="Finish"/> lowers it and acts on the outcome once. A
/// screen calls <see cref="Finish"/> when it is hidden, so a sequence cut short still frees input and applies the
/// server's reply, and a sequence that ran to its end applies nothing twice.
/// </summary>
public sealed class BlockedOutcome
{
    bool m_bBlocked;
    Action? m_outcome;

    public bool IsPending => m_outcome is not null;

    public void Begin(Action? outcome)
    {
        Finish();
        m_outcome = outcome;
        m_bBlocked = true;
        SystemPopUpManager.ShowBlock();
    }

    public void Release()
    {
        if (!m_bBlocked) return;
        m_bBlocked = false;
        SystemPopUpManager.HideBlock();
    }

    public void Finish()
    {
        Release();
        var outcome = m_outcome;
        m_outcome = null;
        outcome?.Invoke();
    }
}
