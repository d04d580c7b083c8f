namespace Vellicor.Content;

/// <summary>
/// What one motorbike sounds like: the identifiers of its engine, gear and tyre sounds in the sound table, and the
/// two curves over the engine's pitch ratio that cross-fade its idle layer into its revving layer and pitch the
/// revving layer from idle to the limiter.
/// </summary>
public sealed class MotorbikeSound
{
    public string engineAudio1 = "";
    public string engineAudio2 = "";
    public string gearUpAudio = "";
    public string gearDownAudio = "";
    public string tireBrakeSkidAudio = "";
    public string tireCurveSkidAudio = "";
    public float engineAudioMasterVolume = 1f;
    public AnimationCurve? engineCrossAudioVolumeGraph;
    public AnimationCurve? enginePitchGraph;

    public void Check(string json, string file)
    {
        void Require(bool ok, string field, string problem)
        {
            if (!ok) throw ContentReader.Error(file, json, "$.sound." + field, problem);
        }
        Require(engineAudio1.Length > 0, nameof(engineAudio1), "must name a sound");
        Require(engineAudio2.Length > 0, nameof(engineAudio2), "must name a sound");
        Require(gearUpAudio.Length > 0, nameof(gearUpAudio), "must name a sound");
        Require(gearDownAudio.Length > 0, nameof(gearDownAudio), "must name a sound");
        Require(tireBrakeSkidAudio.Length > 0, nameof(tireBrakeSkidAudio), "must name a sound");
        Require(tireCurveSkidAudio.Length > 0, nameof(tireCurveSkidAudio), "must name a sound");
        Require(engineAudioMasterVolume is >= 0f and <= 1f, nameof(engineAudioMasterVolume), "must lie from 0 to 1");
        Require(engineCrossAudioVolumeGraph is { length: >= 2 }, nameof(engineCrossAudioVolumeGraph), "needs at least two keys");
        Require(enginePitchGraph is { length: >= 2 }, nameof(enginePitchGraph), "needs at least two keys");
    }

    public void ApplyTo(MotorbikeController bike)
    {
        bike.engineAudio1.ID = engineAudio1;
        bike.engineAudio2.ID = engineAudio2;
        bike.gearUpAudio.ID = gearUpAudio;
        bike.gearDownAudio.ID = gearDownAudio;
        bike.tireBrakeSkidAudio.ID = tireBrakeSkidAudio;
        bike.tireCurveSkidAudio.ID = tireCurveSkidAudio;
        bike.engineAudioMasterVolume = engineAudioMasterVolume;
        bike.engineCrossAudioVolumeGraph = engineCrossAudioVolumeGraph;
        bike.enginePitchGraph = enginePitchGraph;
    }
}
