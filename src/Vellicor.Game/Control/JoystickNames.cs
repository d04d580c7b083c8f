namespace Vellicor.Control;

public static class JoystickNames
{
    /// <summary>The connected pads' names after the first, without empty ones.</summary>
    public static List<string> GetNames()
    {
        var all = Input.GetJoystickNames();
        var names = new List<string>();
        for (var i = 1; i < all.Length; i++)
            if (!string.IsNullOrEmpty(all[i])) names.Add(all[i]);
        return names;
    }
}
