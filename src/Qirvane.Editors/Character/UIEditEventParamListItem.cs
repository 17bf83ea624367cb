/*
 * Edits one value as text, or a vector as three texts, and gives it back through GetInfo or
 * GetVectorInfo. The SetInfo overloads choose the input format and the characters accepted, and
 * must leave no trace of the previous use because the list reuses rows. A choice picked in the
 * drop-down arrives through OnSubmitData, which writes it into the input and closes the drop-down.
 * OnFrame watches the input's focus and tells the list when it changes.
 */
using System.Globalization;
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Character;

/// <summary>
/// One parameter row of the edit popup: a label and one input (or three for a vector), and for some rows a drop-down
/// of choices. The choice "clear" stands for an empty value.
/// </summary>
public sealed class UIEditEventParamListItem : UIToolListItemBase
{
    /// <summary>
    /// Compared exactly in OnSubmitData, so a list offering an empty value must contain this very
    /// text.
    /// </summary>
    public const string Clear = "clear";
    const float DropDownRaise = 70f;

    public Label? m_labelName;
    public SceneObject? m_objBaseInputFormat;
    public TextInput? m_input;
    public SceneObject? m_objVector3InputFormat;
    public TextInput? m_inputX, m_inputY, m_inputZ;
    public SceneObject? m_objBtnList;
    public UIEditEventParamDataList? m_DataList;
    bool m_bShowDataList;
    /// <summary>
    /// The focus state seen at the last change; OnFrame compares against it so that the callback
    /// fires once per change and not once per frame.
    /// </summary>
    bool m_bInputActive;
    /// <summary>
    /// When set, the input holds several choices joined by ";" and a pick adds to them instead of
    /// replacing the text.
    /// </summary>
    bool m_bMultiInput;
    Action<UIEditEventParamListItem>? OnInputActiveChangeEvent;

    public bool IsDataListShown => m_bShowDataList;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The drop-down must already be assigned when the row is created, or picks never reach
        // OnSubmitData.
        m_DataList?.SetEvent(OnSubmitData);
    }

    public void SetEvent(Action<UIEditEventParamListItem>? callback) => OnInputActiveChangeEvent = callback;

    /// <summary>A text row; it takes any text.</summary>
    public void SetInfo(string strName, string? strValue, IReadOnlyList<string>? choices) => SetRow(strName, strValue, choices, null);

    /// <summary>A number row; letters typed there are dropped.</summary>
    public void SetInfo(string strName, float fValue, IReadOnlyList<string>? choices) =>
        SetRow(strName, fValue.ToString(CultureInfo.InvariantCulture), choices, NumberInput.Decimal);

    public void SetInfo(string strName, int nValue, IReadOnlyList<string>? choices) =>
        SetRow(strName, nValue.ToString(CultureInfo.InvariantCulture), choices, NumberInput.Whole);

    /// <summary>
    /// Shared by the single-input overloads. It resets the filter, the flags and the visible parts,
    /// as the row may have shown another kind of value before; a null filter accepts any character.
    /// </summary>
    void SetRow(string strName, string? strValue, IReadOnlyList<string>? choices, Func<char, bool>? accepts)
    {
        if (m_input is not null) m_input.Accepts = accepts;
        m_bMultiInput = false;
        m_bShowDataList = false;
        RUITools.SetActive(m_objBaseInputFormat, true);
        RUITools.SetActive(m_objVector3InputFormat, false);
        RUITools.SetLabelText(m_labelName, strName);
        if (m_input is not null) m_input.Text = strValue ?? "";
        RUITools.SetActive(m_DataList, false);
        // A null or empty list hides the button, so the row is edited by typing alone.
        var hasChoices = choices is { Count: > 0 };
        RUITools.SetActive(m_objBtnList, hasChoices);
        if (hasChoices) m_DataList?.SetInfo(choices!);
    }


    /// <summary>
    /// Shows the three-input format for a vector; such a row offers no choices, so both the button
    /// and the drop-down are hidden.
    /// </summary>
    public void SetInfo(string strName, Vector3 vPos)
    {
        RUITools.SetActive(m_objVector3InputFormat, true);
        RUITools.SetActive(m_objBaseInputFormat, false);
        RUITools.SetActive(m_objBtnList, false);
        RUITools.SetActive(m_DataList, false);
        m_bShowDataList = false;
        RUITools.SetLabelText(m_labelName, strName);
        foreach (var input in new[] { m_inputX, m_inputY, m_inputZ })
            if (input is not null) input.Accepts = NumberInput.Decimal;
        // The invariant culture writes 1.5 with a point whatever the system's language.
        if (m_inputX is not null) m_inputX.Text = vPos.X.ToString(CultureInfo.InvariantCulture);
        if (m_inputY is not null) m_inputY.Text = vPos.Y.ToString(CultureInfo.InvariantCulture);
        if (m_inputZ is not null) m_inputZ.Text = vPos.Z.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// SetInfo has to run first: it clears m_bMultiInput and fills the drop-down whose entries are
    /// then marked.
    /// </summary>
    public void SetMultiSelectInfo(string strName, string? strValue, IReadOnlyList<string>? choices)
    {
        SetInfo(strName, strValue, choices);
        m_bMultiInput = true;
        m_DataList?.OnMultiSelectItem(Split(strValue));
    }

    /// <summary>
    /// "a;b" gives two names, while null or "" gives none; a plain Split of "" would give one empty
    /// name.
    /// </summary>
    static string[] Split(string? value) => string.IsNullOrEmpty(value) ? [] : value.Split(';');

    public string GetInfo() => m_input?.Text ?? "";

    /// <summary>
    /// The parentheses let ToFloat run even when an input is missing, so the component is a plain
    /// float and not a nullable one.
    /// </summary>
    public Vector3 GetVectorInfo() => new((m_inputX?.Text).ToFloat(), (m_inputY?.Text).ToFloat(), (m_inputZ?.Text).ToFloat());

    protected override void OnFrame()
    {
        base.OnFrame();
        var focused = m_input?.IsFocused == true;
        if (focused == m_bInputActive) return;
        m_bInputActive = focused;
        OnInputActiveChangeEvent?.Invoke(this);
    }

    public void OnClickParamDataList() => OnShowParamDataList(!m_bShowDataList);

    public void OnShowParamDataList(bool bShow)
    {
        m_bShowDataList = bShow;
        // Rows draw in their order: an open drop-down's row goes last, so that the rows below it stay underneath.
        if (bShow) Transform.SetAsLastSibling();
        RUITools.SetActive(m_DataList, bShow);
        m_DataList?.InitOverItem();
    }

    /// <summary>The input's submit; the row is read when the popup is confirmed.</summary>
    public void OnSubmit() { }

    public void OnSubmitData(string strText)
    {
        if (m_input is null) return;
        if (!m_bMultiInput)
        {
            // A single-choice row replaces its whole text, with "clear" turned into an empty
            // value.
            m_input.Text = strText == Clear ? "" : strText;
        }
        else if (strText == Clear)
        {
            m_input.Text = "";
        }
        else
        {
            // Picking "b" while the input holds "a" gives "a;b". Picking "a" again changes nothing
            // and leaves the drop-down open, as the method returns before closing it.
            var current = Split(m_input.Text);
            if (current.Contains(strText)) return;
            m_input.Text = m_input.Text.Length == 0 ? strText : m_input.Text + ";" + strText;
            m_DataList?.OnMultiSelectItem(Split(m_input.Text));
        }
        OnShowParamDataList(false);
    }

    /// <summary>The drop-down's world height follows the popup's, raised a little above the row.</summary>
    public void SetDataPosition(Vector3 vOwner)
    {
        if (m_DataList?.Transform is not { } list) return;
        var at = list.Position;
        // Setting the world height first makes repeated calls give the same place; otherwise each
        // reuse of the row would raise the list by another 70.
        list.Position = new Vector3(at.X, vOwner.Y, at.Z);
        var local = list.LocalPosition;
        list.LocalPosition = new Vector3(local.X, local.Y + DropDownRaise, local.Z);
    }
}
