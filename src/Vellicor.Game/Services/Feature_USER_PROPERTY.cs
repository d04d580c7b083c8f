namespace Vellicor.Services;

/// <summary>A user property record: its name, then its value.</summary>
public struct Feature_USER_PROPERTY
{
    public UserPropertyName name;
    public string? value;
}

public enum UserPropertyName { level_unlock, ramdevice }
