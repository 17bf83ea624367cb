using System.Globalization;
using System.Runtime.CompilerServices;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>One locked control: while locked, a tap shows why instead of opening its screen, and it shows grey.</summary>
    public sealed class Tutorial_LockMenu
    {
        static readonly Colour Locked = new(0.5f, 0.5f, 0.5f, 1f);
        static readonly Colour Unlocked = new(1f, 1f, 1f, 1f);

        // The click list that stands in for a locked control's own, and that own list: a control locked again by a
        // later scene keeps its real handlers.
        static readonly ConditionalWeakTable<UiEvent, UiEvent> s_lockLists = new();

        public E_LockMenu lockmenu;
        public Button? button;
        public Image? image;
        public Label? menuname;
        public string strmenuname = string.Empty;
        // A name given by its text key, read in the language shown when the menu opens.
        public string strmenukey = string.Empty;
        public string exception_message = string.Empty;
        public string strImage = string.Empty;
        public int exception_arg;
        public UiEvent? clickEventListner;

        public bool IsLocked { get; private set; }

        public void SetActive(bool bActive)
        {
            if (bActive) Unlock();
            else Lock();
        }

        void Lock()
        {
            if (button is not null)
            {
                var current = button.OnClick;
                clickEventListner = s_lockLists.TryGetValue(current, out var own) ? own : current;
                var lockList = new UiEvent();
                lockList.AddListener(LineMessage);
                s_lockLists.AddOrUpdate(lockList, clickEventListner);
                button.OnClick = lockList;
            }
            Tint(Locked);
            IsLocked = true;
        }

        void Unlock()
        {
            if (button is not null && clickEventListner is not null) button.OnClick = clickEventListner;
            Tint(Unlocked);
            IsLocked = false;
        }

        void Tint(Colour colour)
        {
            if (image is not null) image.Colour = colour;
            if (menuname is not null) menuname.Colour = colour;
        }

        public void LineMessage()
        {
            if (string.IsNullOrEmpty(exception_message)) return;
            SystemPopUpManager.OnLineMessageBox(Message());
        }

        /// <summary>The menu's name for the notice of its opening: its label's text, or else its name in the language shown now.</summary>
        public string MenuName() => menuname is not null ? menuname.Text : strmenukey.Length > 0 ? qirDataManager.ToLocalize(strmenukey) : strmenuname;

        /// <summary>The localised reason, with the condition's argument put in for "{0}".</summary>
        public string Message()
        {
            var text = qirDataManager.ToLocalize(exception_message);
            return text.Contains("{0}", StringComparison.Ordinal) ? string.Format(CultureInfo.CurrentCulture, text, exception_arg) : text;
        }
    }
}
