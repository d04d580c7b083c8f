namespace Vellicor.UIFramework;

public partial class UI
{
    /// <summary>A radio group over toggles, read and written as the index of the one that is on.</summary>
    [Serializable]
    public sealed class ToggleController
    {
        public UIToggle[] toggles = [];

        /// <summary>Index of the first toggle that is on; 0 when none is. Writing turns that toggle on and every
        /// other off; an index outside the array turns all off.</summary>
        public int value
        {
            get
            {
                for (var i = 0; i < toggles.Length; i++)
                    if (toggles[i].value) return i;
                return 0;
            }
            set
            {
                for (var k = 0; k < toggles.Length; k++)
                {
                    // Lets a toggle that is alone on in its group go off; forbidden again whatever it was before.
                    var toggle = toggles[k];
                    toggle.optionCanBeNone = true;
                    toggle.value = k == value;
                    toggle.optionCanBeNone = false;
                }
            }
        }

        public T ValueAs<T>() where T : struct, Enum => EnumUtil.ToEnum<T>(value);
    }

    /// <summary>Tweeners started and stopped together; the first one's enabled flag is the group's state, so
    /// calling Play or Stop on every refresh never restarts a running group.</summary>
    [Serializable]
    public sealed class TweenersController
    {
        public UITweener[] tweeners = [];

        public void Play()
        {
            if (tweeners.Length == 0 || tweeners[0].enabled) return;
            foreach (var t in tweeners)
            {
                t.enabled = true;
                t.ResetToBeginning();
                t.PlayForward();
            }
        }

        public void Stop()
        {
            if (tweeners.Length == 0 || !tweeners[0].enabled) return;
            foreach (var t in tweeners)
            {
                t.Sample(0f, false);
                t.enabled = false;
            }
        }
    }

    /// <summary>A tab strip: a toggle group with one content object per tab.</summary>
    [Serializable]
    public sealed class TabController
    {
        public ToggleController tabs = new();
        public GameObject[] contents = [];
        public int _count;

        public void Init(int index)
        {
            _count = tabs.toggles.Length;
            tabs.value = index;
            ShowContent(index);
        }

        public void ShowContent(int index)
        {
            for (var k = 0; k < _count; k++) contents[k].SetActive(k == index);
        }
    }
}
