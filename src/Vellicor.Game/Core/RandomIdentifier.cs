namespace Vellicor.Core;

/// <summary>The random identifier a device is known by until one is stored; made once per process.</summary>
public static class RandomIdentifier
{
    public const int LENGTH = 40;
    const string ALPHABET = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    static string? made;

    public static string Get()
    {
        if (made is not null) return made;
        var chars = new char[LENGTH];
        for (var i = 0; i < LENGTH; i++) chars[i] = ALPHABET[Random.Range(0, ALPHABET.Length)];
        return made = new string(chars);
    }
}
