namespace Vellicor.Services;

/// <summary>The "remoteConfig" section of the services settings: how the local stand-in's fetches end.</summary>
public sealed class RemoteConfigSettings
{
    public const string SECTION = "remoteConfig";

    public RemoteConfigOutcome outcome = RemoteConfigOutcome.Success;

    /// <summary>Seconds of real time before a fetch ends.</summary>
    public float delay = 0.5f;

    /// <summary>The server's values: this file in the data folder when it is there, else the copy shipped in content.</summary>
    public string serverFile = LocalRemoteConfig.SERVER_FILE;
}

public enum RemoteConfigOutcome { Success, Throttled, Error, Invalid, Pending }
