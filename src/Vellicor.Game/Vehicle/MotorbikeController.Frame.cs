namespace Vellicor.Vehicle;

/// <summary>The frame step and the order of its stages, the physics-step hold and the race position value.</summary>
public partial class MotorbikeController
{
    /// <summary>
    /// Racing and still holding its racing model: the player's motorbike lives across scene loads, but its racing
    /// clone ends with the race scene, and a motorbike without one has nothing to move.
    /// </summary>
    bool racing => play && model != null && model!.root != null;

    protected override void Update()
    {
        if (!racing) return;
        frameState.deltaTime = CTime.deltaTime;
        UpdateFrame();
        if (user && DeveloperBuild() && Input.GetKeyDown(KeyCode.Space)) SupportAutoDriving(true);
    }

    /// <summary>Handing the race to the AI is a developer's key: every desktop player has a Space key.</summary>
    static bool DeveloperBuild()
    {
        var hub = KelvoManager.Instance;
        return hub != null && hub!.BUILD_CREATIVE_VERSION;
    }

    /// <summary>Puts the player's motorbike under an AI, or gives it back to the player's controls.</summary>
    public static void SupportAutoDriving(bool on)
    {
        var link = InGameManager.instance?.userLink;
        if (link == null) return;
        var env = GameEnvironment.instance.motorbike;
        if (on && link!.ai == null && env.AIController != null)
        {
            var ai = ObjectUtility.Instantiate(env.AIController!).GetComponent<AIController>()!;
            link.SetInput(InGameManager.instance!.allLinkCount - 1, ai);
            ai.ready = true;
            Debug.Log("auto driving on");
        }
        else if (!on && link!.ai != null && env.userInputControllerPath != null)
        {
            link.ai!.ready = false;
            var source = ObjectUtility.Instantiate(env.userInputControllerPath!).GetComponent<InputController>()!;
            link.SetInput(InGameManager.instance!.allLinkCount - 1, source);
            Debug.Log("auto driving off");
        }
    }

    protected override void FixedUpdate()
    {
        if (racing) StopRigidbody();
    }

    /// <summary>One frame of the simulation, stage by stage.</summary>
    public void UpdateFrame()
    {
        StopRigidbody();
        var t = root;
        var e = t.localEulerAngles;
        // The lean roll of the last frame is the pose's; the drive and ground stages work on an upright root.
        t.localEulerAngles = new Vector3(e.x, e.y, 0f);
        UpdateDrive();
        UpdateGround();
        CheckForwardHit();
        UpdatePose();
    }

    void StopRigidbody()
    {
        var body = model!.rigidbody;
        if (body == null) return;
        body!.velocity = Vector3Math.zero;
        body.angularVelocity = Vector3Math.zero;
    }

    /// <summary>Where this racer stands in the race, from the road line behind its front point; larger is further ahead.</summary>
    void UpdatePositionValue()
    {
        var manager = InGameManager.instance;
        if (manager == null || manager!.roadData == null) return;
        var front = model!.position.front;
        var at = front != null ? front!.position : root.position;
        manager.roadData!.GetData(at, ref roadLineIndex, out roadLineForwardDirection, out roadDistanceFromLine);
        positionValue = PositionValue(resultBoard.lap - resultBoard.wrongLap, roadLineIndex, roadDistanceFromLine);
    }

    /// <summary>Laps count a million, road lines a hundred, in single precision as the ranking compares them.</summary>
    public static float PositionValue(int laps, int lineIndex, float distanceFromLine) =>
        distanceFromLine + (laps * 1_000_000f + lineIndex * 100f);
}
