/*
 * Loads the race camera's settings from JSON, validates them and hands them to a rig. Load parses
 * the file into the mode fields, then runs the checks shared by all five through the private modes
 * list and the chase-only ones by name. The first failed check throws an error carrying the JSON
 * path of the value. RaceContent.Register calls Load to surface a broken file at startup;
 * RaceCameraBuilder loads again for each camera and passes the result on through ApplyTo.
 */
namespace Vellicor.Content;

/// <summary>The race camera rig's five modes as content/data/race-camera.json tunes them, read anew for every race.</summary>
public sealed class RaceCameraTuning
{
    public const string FILE = "data/race-camera.json";

    /// <summary>
    /// Type numbers do not follow field numbers: this mode is a ThirdPersonCamera2, the next two
    /// are ThirdPersonCamera1.
    /// </summary>
    public MotorbikeCamera.ThirdPersonCamera2 thirdPersonCamera1 = new();
    public MotorbikeCamera.ThirdPersonCamera1 thirdPersonCamera2 = new();
    public MotorbikeCamera.ThirdPersonCamera1 thirdPersonCamera3 = new();
    public MotorbikeCamera.ThirdPersonFixCamera1 thirdPersonFixCamera1 = new();
    public MotorbikeCamera.ThirdPersonFixCamera2 thirdPersonFixCamera2 = new();

    public static RaceCameraTuning Load()
    {
        var json = ContentFolder.ReadAllText(FILE);
        var tuning = ContentReader.Parse<RaceCameraTuning>(json, FILE);
        void Require(bool ok, string path, string problem)
        {
            if (!ok) throw ContentReader.Error(FILE, json, "$." + path, problem);
        }
        var modes = tuning.modes;
        for (var i = 0; i < modes.Length; i++)
        {
            var (name, mode) = modes[i];
            // Both bounds are exclusive, so 1 and 179 themselves are rejected, as is NaN.
            Require(mode.fieldOfView is > 1f and < 179f, name + ".fieldOfView", "must lie between 1 and 179 degrees");
            var wave = WaveOf(mode);
            Require(wave.baseWaveGraph.length > 0, name + ".cameraWave.baseWaveGraph", "must have keys");
            Require(wave.amplitudeGraph.length > 0, name + ".cameraWave.amplitudeGraph", "must have keys");
        }
        Require(tuning.thirdPersonCamera1.depthGraph.length > 0, "thirdPersonCamera1.depthGraph", "must have keys");
        Require(tuning.thirdPersonCamera1.rotationFadeTime > 0f, "thirdPersonCamera1.rotationFadeTime", "must be above 0");
        Require(tuning.thirdPersonCamera1.baseXAngleFadeTime > 0f, "thirdPersonCamera1.baseXAngleFadeTime", "must be above 0");
        foreach (var (name, chase) in new[] { ("thirdPersonCamera2", tuning.thirdPersonCamera2), ("thirdPersonCamera3", tuning.thirdPersonCamera3) })
        {
            Require(chase.depthGraph.length > 0, name + ".depthGraph", "must have keys");
            Require(chase.baseXAngleFadeTime > 0f, name + ".baseXAngleFadeTime", "must be above 0");
        }
        // Fails only when all three chase modes are system ones; clearing the flag on any of them
        // passes, though the error points at the second.
        Require(!(tuning.thirdPersonCamera1.system && tuning.thirdPersonCamera2.system && tuning.thirdPersonCamera3.system),
            "thirdPersonCamera2.system", "the player's cycle needs a chase mode that is not a system one");
        return tuning;
    }

    (string name, MotorbikeCamera.DefaultCamera mode)[] modes =>
    [
        (nameof(thirdPersonCamera1), thirdPersonCamera1), (nameof(thirdPersonCamera2), thirdPersonCamera2),
        (nameof(thirdPersonCamera3), thirdPersonCamera3), (nameof(thirdPersonFixCamera1), thirdPersonFixCamera1),
        (nameof(thirdPersonFixCamera2), thirdPersonFixCamera2),
    ];

    /// <summary>
    /// A mode matching no case gets a new CameraWave, and Load's key checks then apply to that one.
    /// </summary>
    static CameraWave WaveOf(MotorbikeCamera.DefaultCamera mode) => mode switch
    {
        MotorbikeCamera.ThirdPersonCamera1 c => c.cameraWave,
        MotorbikeCamera.ThirdPersonCamera2 c => c.cameraWave,
        MotorbikeCamera.FixCamera c => c.cameraWave,
        _ => new CameraWave(),
    };

    /// <summary>
    /// Passes references, so two rigs given one tuning would share its mode objects.
    /// </summary>
    public void ApplyTo(MotorbikeCamera rig)
    {
        rig.thirdPersonCamera1 = thirdPersonCamera1;
        rig.thirdPersonCamera2 = thirdPersonCamera2;
        rig.thirdPersonCamera3 = thirdPersonCamera3;
        rig.thirdPersonFixCamera1 = thirdPersonFixCamera1;
        rig.thirdPersonFixCamera2 = thirdPersonFixCamera2;
    }
}
