using Vellicor.Data;

namespace Vellicor.SaveCrash;

/// <summary>Loads the save file in the given folder, then rewrites it with the next round of values forever; with
/// "daily", claims the daily reward day after day instead.</summary>
public static class Program
{
    public const int KEYS = 200;
    public const string ROUND_KEY = "round";

    public static string Expected(int round, int key) => $"round {round} key {key} " + new string('x', key % 40);

    public const string DAILY = "daily";

    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != DAILY))
        {
            Console.Error.WriteLine("usage: Vellicor.SaveCrash DATA_FOLDER [daily]");
            return 64;
        }
        Debug.echoToConsole = false;
        if (args.Length == 2) return DailyClaims.Run(args[0]);
        DataFolder.SetOverride(args[0]);
        var round = FilePrefs.GetInt(ROUND_KEY, 0);
        Console.WriteLine("loaded " + round);
        while (true)
        {
            round++;
            for (var k = 0; k < KEYS; k++) FilePrefs.SetString("key" + k, Expected(round, k));
            FilePrefs.SetInt(ROUND_KEY, round);
            FilePrefs.Save();
            Console.WriteLine("saved " + round);
        }
    }
}
