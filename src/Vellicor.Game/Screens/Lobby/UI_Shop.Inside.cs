namespace Vellicor.Screens.Lobby;

public partial class UI_Shop
{
    /// <summary>
    /// A panel, as a rule a scrolling list, that slides between its shown position (where the layout put it) and a
    /// hidden one. A shown panel is active at once; a hidden one stays active until it has arrived.
    /// </summary>
    [Serializable]
    public class Inside
    {
        /// <summary>Closer than this to the target, a slide ends.</summary>
        public const float ARRIVE_DISTANCE = 1f;
        const float ON_TARGET = 1e-10f;

        public Transform? transform;
        public UIScrollViewHelper? uiScrollViewHelper;
        /// <summary>From the shown to the hidden position.</summary>
        public Vector3 hidePositionOffset;
        public bool _show;
        public bool _visible;
        public Vector3 _hidePosition;
        public Vector3 _showPosition;
        public Vector3 _targetPosition;

        public bool visible => _visible;

        public bool show
        {
            get => _show;
            set
            {
                _show = value;
                if (value)
                {
                    _visible = true;
                    _targetPosition = _showPosition;
                    transform!.gameObject.SetActive(true);
                }
                else
                {
                    _targetPosition = _hidePosition;
                }
            }
        }

        /// <summary>Takes the layout's position as the shown one and jumps to the asked state. The object's own
        /// active flag is taken as the start, so a panel begun hidden is switched off by its next step.</summary>
        public void Init(bool show)
        {
            _visible = transform!.gameObject.activeSelf;
            _showPosition = transform.localPosition;
            _hidePosition = _showPosition + hidePositionOffset;
            this.show = show;
            transform.localPosition = _targetPosition;
        }

        /// <summary>Each frame of the owning screen: covers frame time / <see cref="UI_FADE_POSITION_TIME"/> of the
        /// remaining way, and snaps once within <see cref="ARRIVE_DISTANCE"/>.</summary>
        public void Step()
        {
            var t = transform!;
            if (Vector3.Distance(t.localPosition, _targetPosition) > ARRIVE_DISTANCE)
            {
                t.localPosition = Vector3.Lerp(t.localPosition, _targetPosition, CTime.deltaTime / UI_FADE_POSITION_TIME);
                Redraw();
                return;
            }
            Arrive(false);
        }

        /// <summary>Ends the slide at once.</summary>
        public void CompleteMove() => Arrive(true);

        void Arrive(bool always)
        {
            var t = transform!;
            if (always || (t.localPosition - _targetPosition).sqrMagnitude >= ON_TARGET)
            {
                t.localPosition = _targetPosition;
                Redraw();
            }
            if (!_visible || _show) return;
            _visible = false;
            t.gameObject.SetActive(false);
        }

        void Redraw()
        {
            var panel = uiScrollViewHelper == null ? null : uiScrollViewHelper!.uiPanel;
            if (panel != null) panel!.Refresh();
        }
    }
}
