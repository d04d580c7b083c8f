namespace Vellicor.Data;

public enum GraphicsQuality { VeryLow = 0, Low = 1, Medium = 2, High = 3 }

public enum CameraView { CloseUp = 0, Medium = 1, Wide = 2 }

public enum ControllerType { Button = 0, Touch1 = 1, Touch2 = 2, Accelerometer1 = 3, Accelerometer2 = 4 }

[Flags]
public enum TutorialStage { Lobby = 1, Race = 2 }

/// <summary>Stat amounts the administrator screens add to one motorbike model, keyed by its company-model name.</summary>
[Serializable]
public class AdminMotorbike
{
    public string companyModelName = "";
    [NonSerialized] public IAdminTunable? motorbike;
    public float speed;
    public float torque;
    public float curve;
    public float brake;
}

/// <summary>What the administrator overrides add to: the motorbike controller's tuning offsets.</summary>
public interface IAdminTunable
{
    MotorbikeData? data { get; }
    void AddTuningOffsets(float topSpeed, float torque, float curveResistance, float brakeTorque);
}

/// <summary>
/// Where the settings reach subsystems built later (the input code's screen normaliser, the localization table and
/// the wait overlay): each installs its handler when it is built; an empty handler does nothing.
/// </summary>
public static class SettingLinks
{
    /// <summary>ScreenNormalizer.SetScreenSize(width, height).</summary>
    public static Action<int, int>? setScreenSize;

    /// <summary>Localization.font, given the game data's default font name.</summary>
    public static Action<string>? setLocalizationFont;

    /// <summary>Localization.language = name.</summary>
    public static Action<string>? setLocalizationLanguage;

    /// <summary>UI_Wait.Show(no parent, no automatic close).</summary>
    public static Action? showWait;
}
