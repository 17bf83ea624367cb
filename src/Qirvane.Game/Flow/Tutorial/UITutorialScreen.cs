/*
 * Shows one guide at a time on top of the game screen. proc_guide_control or proc_guide_loot
 * stores the scenario index, copies the live controls into a holder and queues the steps from the
 * sub-step table; OnClickNextStep then runs one queued step per call. When no step is left,
 * CloseTutorial removes the copies and hands the index to the tutorial manager, which closes this
 * pop-up and may start the next scenario.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Tutorial;

/// <summary>
/// The guided-tutorial overlay: copies the controls a guide talks about above its shade, plays the guide's steps one
/// tap at a time, and after the last step closes and has the tutorial engine clear the scenario.
/// </summary>
public class UITutorialScreen : UIPopUp
{
    public Transform? objBufferTL;
    public Transform? objBufferTC;
    public Transform? objBufferTR;
    public Transform? objBufferCL;
    public Transform? objBufferCC;
    public Transform? objBufferCR;
    public Transform? objBufferBL;
    public Transform? objBufferBC;
    public Transform? objBufferBR;
    public Label? txtGuide;

    public readonly Queue<MessageObject> ProcessStep = new();
    /// <summary>
    /// Copies made by Copy and still to be destroyed; ClearResource empties it.
    /// </summary>
    readonly Queue<SceneObject> _queue = new();
    int m_nTutorialIndex;

    /// <summary>One step: the step operation's name, its text key and the argument handed to it.</summary>
    public sealed class MessageObject(string action, string message, object? obj)
    {
        public string _action = action;
        public string _message = message;
        public object? _object = obj;
    }

    public int CopyCount => _queue.Count;

    public override int GetPopUIID() => (int)UI_ID.UI_TUTORIAL_Screen;

    public override void SetLocalize()
    {
    }

    public override int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        base.SetPosAndDepth(vPos, nDepth);
        GetTransform().LocalPosition = vPos;
        if (m_PopupCamera is not null) m_PopupCamera.Depth = nDepth;
        return nDepth;
    }

    public void proc_guide_control(int tutorial_index, UIVirtualControl? uIVirtualControl, UISkillManager? uISkillManager)
    {
        // Stored before the checks, because CloseTutorial needs it to clear the right scenario
        // even when a control is missing and no steps are queued.
        m_nTutorialIndex = tutorial_index;
        var knob = uIVirtualControl?.m_tranJoystick;
        var stickBase = knob?.Parent;
        if (stickBase is null || uISkillManager is null) return;
        uISkillManager.SetAutoSkill(false);
        if (objBufferCC is not null)
        {
            ObjectCloneChildren(stickBase.SceneObject, objBufferCC);
            objBufferCC.LocalPosition = stickBase.LocalPosition;
        }
        RegistSubMethod(tutorial_index, uISkillManager);
        OnClickNextStep();
    }

    public void proc_guide_loot(int tutorial_index, UILoot? uiLoot)
    {
        m_nTutorialIndex = tutorial_index;
        if (uiLoot is null) return;
        if (objBufferBR is not null)
        {
            ObjectCloneSelf(uiLoot.SceneObject, objBufferBR);
            if (objBufferBR.SceneObject.GetComponentInChildren<UILoot>(true) is { } copy)
            {
                // MakeInert does not cover UILoot, so its copy is switched off here; the object is
                // made active first because the source may be hidden.
                copy.SceneObject.SetActive(true);
                copy.Enabled = false;
                if (uiLoot.Transform.Parent is { } parent) objBufferBR.LocalPosition = parent.LocalPosition;
            }
        }
        // No argument goes to the steps here; guide_control_step1 would then change the text and
        // copy nothing.
        RegistSubMethod(tutorial_index, null);
        OnClickNextStep();
    }

    /// <summary>
    /// Steps are queued in the order the table gives its rows, and obj is passed on to each of
    /// them. Without the table nothing is queued, and the next OnClickNextStep closes the guide.
    /// </summary>
    public void RegistSubMethod(int index, object? obj)
    {
        if (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.TutorialSubStep) is not { } table) return;
        foreach (var row in table.Values)
            if (row is rtDataTutorialSubStep step && step.m_nTutorialIndex == index)
                ProcessStep.Enqueue(new MessageObject(step.m_strSubMethod, step.m_strComment, obj));
    }

    /// <summary>
    /// With the steps A, a misspelt B and C, the first call shows A, the second logs B and shows C,
    /// and the third closes.
    /// </summary>
    public void OnClickNextStep()
    {
        while (ProcessStep.TryDequeue(out var step))
        {
            // A step naming no operation is passed over, so a misspelt row cannot leave the overlay stuck.
            if (RunStep(step)) return;
            Log.Warning($"Tutorial step '{step._action}' names no step operation.");
        }
        CloseTutorial();
    }

    /// <summary>
    /// The table's text must equal one of these method names, letter case included, so renaming a
    /// method changes the data it accepts, and a new operation needs its own case here.
    /// </summary>
    bool RunStep(MessageObject step)
    {
        switch (step._action)
        {
            case nameof(guide_print_text):
                guide_print_text(step._message, step._object);
                return true;
            case nameof(guide_print_end):
                guide_print_end(step._message, step._object);
                return true;
            case nameof(guide_control_step1):
                guide_control_step1(step._message, step._object);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Leaves the copied controls in place, unlike guide_print_end, which removes them first.
    /// </summary>
    public void guide_print_text(string message, object? arg) => IUITools.SetLabelText(txtGuide, qirDataManager.ToLocalize(message));

    public void guide_print_end(string message, object? arg)
    {
        ClearResource();
        IUITools.SetLabelText(txtGuide, qirDataManager.ToLocalize(message));
    }

    public void guide_control_step1(string message, object? arg)
    {
        ClearResource();
        IUITools.SetLabelText(txtGuide, qirDataManager.ToLocalize(message));
        if (arg is not UISkillManager { m_UIAutoSkill: { } autoSkill } || objBufferBR is null) return;
        ObjectCloneSelf(autoSkill.SceneObject, objBufferBR);
        if (autoSkill.Transform.Parent is not { } parent) return;
        var pos = parent.LocalPosition;
        var screen = DeviceRequests.ScreenSize();
        // Stretches X by the screen's shape relative to 1280 by 720: the factor is 1 at 16:9, and
        // at 2400 by 1080 it is 720 / 1080 * 2400 / 1280 = 1.25, so 400 becomes 500. Y stays as it
        // is.
        pos.X *= 720f / screen.Y * screen.X / 1280f;
        objBufferBR.LocalPosition = pos;
    }

    public void CloseTutorial()
    {
        // Steps and copies go first, since ClearTutorial closes this pop-up and may schedule the
        // next scenario before it returns.
        ProcessStep.Clear();
        ClearResource();
        TutorialManager.Instance?.ClearTutorial(m_nTutorialIndex);
    }

    /// <summary>One copy of the source for each image or label on the source itself (derived kinds do not count).</summary>
    public void ObjectCloneSelf(SceneObject source, Transform holder)
    {
        foreach (var component in source.Components)
            if (IsCopiedKind(component)) Copy(source, holder);
    }

    /// <summary>One copy of each object, the source or an active descendant, for each image or label it carries.</summary>
    public void ObjectCloneChildren(SceneObject source, Transform holder)
    {
        foreach (var component in source.Components)
            if (IsCopiedKind(component)) Copy(source, holder);
        // An inactive child is skipped with everything below it; the source itself is copied
        // without that test.
        foreach (var child in source.Transform.Children)
            if (child.SceneObject.ActiveSelf) ObjectCloneChildren(child.SceneObject, holder);
    }

    public void ClearResource()
    {
        // A copy may already be gone along with its holder, hence the test. The queue ends empty,
        // so a second call does nothing.
        while (_queue.TryDequeue(out var copy))
            if (copy.IsAlive) SceneObject.Destroy(copy);
    }

    static bool IsCopiedKind(Component component) => component.GetType() == typeof(Image) || component.GetType() == typeof(Label);

    void Copy(SceneObject source, Transform holder)
    {
        var copy = QuorinFunction.CreateObject(source, holder);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        MakeInert(copy);
        _queue.Enqueue(copy);
    }

    // A copy shows the control; the taps go to the overlay, and the copy runs none of the control's behaviour.
    static void MakeInert(SceneObject copy)
    {
        // Inactive parts are included, so one shown later does not react either. Graphics stay
        // enabled because they must still draw.
        foreach (var component in copy.GetComponentsInChildren<Component>(true))
        {
            if (component is Graphic graphic) graphic.HitTarget = false;
            else if (component is Button or PointerEvents or UIVirtualControl or UIAutoSkill) component.Enabled = false;
        }
    }
}
