namespace Vellicor.Screens.Lobby;

public partial class UI_Shop
{
    /// <summary>A tab: its toggle, new-item badge and label, which the screens use directly. It neither slides nor
    /// hides by itself.</summary>
    [Serializable]
    public class Bottom
    {
        public Transform? transform;
        public UIToggle? uiToggle;
        public GameObject? newBadge;
        public UILabel? label;
        public Vector3 hidePositionOffset;

        public bool show
        {
            set { }
        }

        public void Init(bool show) { }

        public void Step() { }
    }
}
