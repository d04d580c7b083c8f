/*
 * Loads the showroom rig prefab and tests it through two input routes. Touch hands a finger
 * straight to the rig's touchTracker, to ask whether a drag can start; MouseDrag goes through
 * InputFeed and whole frames, so the interface takes part. The constructor builds a fresh rig for
 * each test, and both routes begin at centre, which Widget's panel covers when a test adds one.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The showroom rig as the lobby-side scenes place it: where a drag can start, and drags over the interface.</summary>
public class ShowroomRigTests : GameTest
{
    readonly LobbyCameraEffect rig;
    readonly AutoTouchRotationZoom show;
    readonly Vector2 centre = new(640f, 360f);

    public ShowroomRigTests()
    {
        LoadEmptyScene();
        var template = Resources.Load<GameObject>(ShowroomContent.RIG_PATH)!;
        rig = EngineObject.Instantiate(template).GetComponentInChildren<LobbyCameraEffect>()!;
        rig.noneRotationXZoom = false;
        show = rig.autoTouchRotationZoom;
        host.RunFrames(2);
    }

    void Touch(TouchPhase phase)
    {
        var touch = new[] { new Touch { fingerId = 0, position = centre, phase = phase } };
        show.touchTracker.Process(touch, 1);
    }

    [Fact]
    public void ATouchAtTheMiddleStartsADragFromEveryPoseThePlayerCanReach()
    {
        var limit = show.touchRotationXLimit;
        // Three pitches, three zooms and 24 yaws make 216 poses.
        foreach (var pitch in new[] { limit.min, 0f, limit.max })
            foreach (var zoom in new[] { show.touchZoomRatioLimit.min, 0f, show.touchZoomRatioLimit.max })
                for (var yaw = 0f; yaw < 360f; yaw += 15f)
                {
                    show.touchRotation = new Vector3(pitch, yaw, 0f);
                    show.touchZoomRatio = zoom;
                    // The camera takes up the pose during a frame, and the touch must be judged
                    // from there.
                    host.RunFrames(1);
                    Touch(TouchPhase.Began);
                    Assert.True(show.isTouching, $"no drag at pitch {pitch}, yaw {yaw}, zoom {zoom}");
                    // Lifting the finger lets the next pose begin a new touch with the same id.
                    Touch(TouchPhase.Ended);
                }
    }

    /// <summary>A widget that takes touches over the middle of the screen, where the motorbike stands.</summary>
    static GameObject Widget()
    {
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var widget = new GameObject("Panel").AddComponent<UIWidget>();
        widget.transform.SetParent(root.transform, false);
        widget.SetDimensions(300, 300);
        widget.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        return widget.gameObject;
    }

    void MouseDrag(float pixels)
    {
        // The pointer travels with the button up, so the way back from an earlier drag is not part
        // of this one. Press, moves and release then get a frame each; 100 pixels go in five steps
        // of 20.
        InputFeed.Pointer(centre);
        host.RunFrames(1);
        InputFeed.MouseButton(0, true);
        host.RunFrames(1);
        for (var i = 1; i <= 5; i++)
        {
            InputFeed.Pointer(centre + new Vector2(i * pixels / 5f, 0f));
            host.RunFrames(1);
        }
        InputFeed.MouseButton(0, false);
        host.RunFrames(1);
    }

    [Fact]
    public void ADragThatBeginsOverAWidgetChangesNeitherTheOrbitNorTheDraggingFlag()
    {
        var widget = Widget();
        widget.SetActive(false);
        // The same drag without a widget does turn the camera, so the unchanged yaw further down
        // cannot come from input that never arrived.
        MouseDrag(100f);
        Assert.NotEqual(0f, show.touchRotation.y);
        Assert.False(show.isDragging);

        widget.SetActive(true);
        var yaw = show.touchRotation.y;
        var angle = show.autoRotationAngle;
        MouseDrag(100f);
        Assert.Equal((true, false, yaw), (show.autoRotation, show.isDragging, show.touchRotation.y));
        Assert.True(show.autoRotationAngle < angle, "the orbit stopped");
    }

    /// <summary>
    /// Here no drag has ended before the orbit is switched off, and the widget does not hold the
    /// drag back. Ending the drag also leaves the orbit off instead of starting it.
    /// </summary>
    [Fact]
    public void WithTheOrbitSwitchedOffBeforeAnyDragEndedADragOverAWidgetStillTurns()
    {
        Widget();
        rig.autoRotation = false;
        InputFeed.Pointer(centre);
        host.RunFrames(2);
        MouseDrag(100f);
        Assert.True(show.touchRotation.y > 0f, $"yaw {show.touchRotation.y}");
        Assert.False(show.autoRotation);
    }
}
