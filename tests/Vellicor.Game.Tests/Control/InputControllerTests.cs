/*
 * Checks two things the base input controller does: Initialize logs an index with a name, and Send
 * passes its values straight to the delegates on onInput.
 */
namespace Vellicor.Game.Tests.Control;

public class InputControllerTests : GameTest
{
    sealed class TestSource : InputController
    {
        /// <summary>
        /// Raises an input through the inherited Send, so no device or scheme has to run.
        /// </summary>
        public void Fire(InputCode code, float value) => Send(code, value);
    }

    public InputControllerTests() => LoadEmptyScene();

    [Fact]
    public void TheBaseInitializeLogsTheIndexAndTheModelName()
    {
        var bike = new GameObject("Motorbike").AddComponent<MotorbikeController>();
        var source = new GameObject("Source").AddComponent<InputController>();
        source.Initialize(4, bike);
        // Without a model the log shows the motorbike's own object name; once a model is assigned,
        // the model's name replaces it.
        bike.model = new GameObject("Motorbike07(Racing)").AddComponent<MotorbikeModel>();
        source.Initialize(11, bike);
        Assert.Equal(["4 Motorbike", "11 Motorbike07(Racing)"],
            Debug.lines.Select(l => l.text).Where(t => t.StartsWith("4 ") || t.StartsWith("11 ")));
    }

    [Fact]
    public void ListenersHearEachSendAtOnceInTheOrderAdded()
    {
        var source = new GameObject("Source").AddComponent<TestSource>();
        var heard = new List<string>();
        source.onInput = (c, v) => heard.Add($"link {c} {v}");
        source.onInput += (c, v) => heard.Add($"hud {c} {v}");
        source.Fire(InputCode.Handle, -0.5f);
        Assert.Equal(["link Handle -0.5", "hud Handle -0.5"], heard);
    }
}
