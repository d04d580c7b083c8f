using Vellicor.Game.Tests.Data;

namespace Vellicor.Game.Tests.Control;

/// <summary>
/// The hub with its drive state and the four drive buttons (steer left -1, steer right +1, accelerator 1, brake -1),
/// each noting its clicks and releases, and an owner that runs the button scheme every frame and keeps what it sent.
/// </summary>
public abstract class ControlTest : DataTest
{
    /// <summary>A drive button that writes down each call it gets, by its name: "L+" for a click, "L-" for a release.</summary>
    protected sealed class NotedButton : ButtonController
    {
        public List<string> noted = null!;

        public override void OnClick()
        {
            noted.Add(name + "+");
            base.OnClick();
        }

        public override void OnRelease()
        {
            noted.Add(name + "-");
            base.OnRelease();
        }
    }

    /// <summary>The player's controller as far as the button scheme goes: it runs the scheme in its frame step.</summary>
    protected sealed class SchemeOwner : GameBehaviour
    {
        public readonly InGameButtonController scheme = new();
        public readonly List<(float handle, float acceleratorBrake)> sent = new();

        protected override void Awake() => scheme.InitInput((h, ab) => sent.Add((h, ab)));

        protected override void Update() => scheme.UpdateInput();
    }

    protected readonly List<string> calls = new();
    protected KelvoManager hub = null!;
    protected NotedButton left = null!, right = null!, accelerator = null!, brake = null!;

    protected ControlTest()
    {
        GameData.Load();
        host.LoadScene(SceneOf(() =>
        {
            hub = new GameObject(nameof(KelvoManager)).AddComponent<KelvoManager>();
            left = Button("L", InputCode.Handle, -1);
            right = Button("R", InputCode.Handle, 1);
            accelerator = Button("A", InputCode.AcceleratorBrake, 1);
            brake = Button("B", InputCode.AcceleratorBrake, -1);
        }));
    }

    NotedButton Button(string name, InputCode code, int value)
    {
        var button = new GameObject(name).AddComponent<NotedButton>();
        (button.inputCode, button.value, button.noted) = (code, value, calls);
        return button;
    }

    protected (int handle, int acceleratorBrake, bool accelerator, bool brake, bool brakeRelease) hubState =>
        (hub.inputHandle, hub.inputAccleratorBrake, hub.isInputAcclerator, hub.isInputBrake, hub.isBrakeRelease);
}
