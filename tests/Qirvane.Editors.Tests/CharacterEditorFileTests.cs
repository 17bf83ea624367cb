using Qirvane.Editors.Character;
using Qirvane.Editors.Character.Layout;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Tests;

/// <summary>What the character editor writes, and when: at a load, at a confirmed edit, at a confirmed delete.</summary>
public sealed class CharacterEditorFileTests : IDisposable
{
    readonly CharacterEditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    static AniEvent_AttackHit HitOf(AniInfo state) => state.m_listAniEvent.OfType<AniEvent_AttackHit>().First();

    [Fact]
    public void A_load_writes_the_model_file_and_a_dragged_mark_reaches_it_only_with_the_next_write()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var shown = m_f.Unit!.GetModelInfo();
        Assert.Equal(shown.StartJsonEncodeToString(), m_f.ReadSaved(CharacterEditorFixture.Hero).StartJsonEncodeToString());

        m_f.SelectState("Attack01");
        var hit = HitOf(m_f.Control.ShownAnimation!);
        var before = hit.m_fEventTimeScale;
        var mark = CharacterEditorFixture.At(m_f.MarkOf(hit));
        m_f.Drag(mark, mark + new Vector2(0.2f * (CharacterToolLayout.TimeLineWidth - 8f), 0f));
        Assert.InRange(hit.m_fEventTimeScale, before + 0.17f, before + 0.21f);
        Assert.Equal(before, HitOf(m_f.ReadSaved(CharacterEditorFixture.Hero).GetAniInfo("Attack01")!).m_fEventTimeScale);

        // Another model and back: the same cached record is shown again and written at its load.
        m_f.LoadModel(CharacterEditorFixture.Monster);
        m_f.LoadModel(CharacterEditorFixture.Hero);
        Assert.Same(shown, m_f.Unit!.GetModelInfo());
        Assert.Equal(hit.m_fEventTimeScale, HitOf(m_f.ReadSaved(CharacterEditorFixture.Hero).GetAniInfo("Attack01")!).m_fEventTimeScale);
    }
}
