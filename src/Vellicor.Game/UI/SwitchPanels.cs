namespace Vellicor.UIFramework;

/// <summary>On a toggle: shows <see cref="Menu"/> while it is on and <see cref="Panel"/> while it is off.</summary>
public sealed class SwitchPanels : GameBehaviour
{
    public GameObject? Menu;
    public GameObject? Panel;

    protected override void Awake()
    {
        base.Awake();
        var toggle = GetComponent<UIToggle>();
        if (toggle != null) EventDelegate.Add(toggle.onChange, () => OnToggleClick(toggle.value));
    }

    public void OnToggleClick(bool on)
    {
        if (Menu != null) Menu!.SetActive(on);
        if (Panel != null) Panel!.SetActive(!on);
    }
}
